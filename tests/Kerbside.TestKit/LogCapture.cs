using Kerbside.Engine.Core;

namespace Kerbside.TestKit;

/// <summary>
/// Collects the log lines that mention one folder. Tests run in parallel and share the log, so the
/// folder keeps each test to its own lines.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly string _mention;
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public LogCapture(string mention)
    {
        _mention = mention;
        Log.Written += OnWritten;
    }

    public IReadOnlyList<string> Errors => Of(LogLevel.Error);

    public IReadOnlyList<string> Warnings => Of(LogLevel.Warning);

    public IReadOnlyList<string> Infos => Of(LogLevel.Info);

    public void Dispose() => Log.Written -= OnWritten;

    private IReadOnlyList<string> Of(LogLevel level)
    {
        lock (_lines)
        {
            return _lines.Where(l => l.Level == level).Select(l => l.Message).ToList();
        }
    }

    private void OnWritten(LogLevel level, string message)
    {
        if (message.Contains(_mention, StringComparison.Ordinal))
        {
            lock (_lines)
            {
                _lines.Add((level, message));
            }
        }
    }
}
