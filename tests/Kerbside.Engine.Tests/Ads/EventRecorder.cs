/*
 * Keeps events in arrival order, so a test can compare the whole sequence at once.
 */
namespace Kerbside.Engine.Tests.Ads;

/// <summary>Records network events by name, with the thread each arrived on.</summary>
internal sealed class EventRecorder
{
    private readonly List<(string Name, int Thread)> _events = [];

    public IReadOnlyList<string> Names => _events.ConvertAll(e => e.Name);

    public void Add(string name) => _events.Add((name, Environment.CurrentManagedThreadId));

    public Action Handler(string name) => () => Add(name);

    public int Count(string name) => _events.FindAll(e => e.Name == name).Count;

    /// <summary>
    /// Also true when nothing was recorded, so it means something only beside a check of the names.
    /// </summary>
    public bool AllOn(int thread) => _events.TrueForAll(e => e.Thread == thread);
}
