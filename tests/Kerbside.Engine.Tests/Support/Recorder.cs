using Kerbside.Engine.Core;

namespace Kerbside.Engine.Tests.Support;

/// <summary>Writes every hook it receives into a shared log, tagged with its own label.</summary>
public sealed class Recorder : Behaviour
{
    public List<string> Log { get; set; } = [];

    public string Label { get; set; } = "r";

    /// <summary>A setting the creation hook reads: shows whether builders fill settings in first.</summary>
    public int Setting { get; set; }

    public int SettingSeenAtCreation { get; private set; } = -1;

    protected internal override void OnCreate()
    {
        SettingSeenAtCreation = Setting;
        Write("create");
    }

    protected internal override void OnEnabled() => Write("enable");

    protected internal override void OnDisabled() => Write("disable");

    protected internal override void OnStart() => Write("start");

    protected internal override void OnFrame() => Write("frame");

    protected internal override void OnAfterFrame() => Write("after");

    protected internal override void OnPhysicsStep() => Write("physics");

    protected internal override void OnDestroyed() => Write("destroy");

    private void Write(string hook) => Log.Add($"{Label}.{hook}");
}
