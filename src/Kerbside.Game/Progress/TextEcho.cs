using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Progress;

/// <summary>Shows what another text shows, so one label can be read in two places (the garage's price under its coins message).</summary>
public sealed class TextEcho : Behaviour
{
    public Text? Source;
    public Text? Target;

    protected override void OnAfterFrame()
    {
        if (Source != null && Target != null && !ReferenceEquals(Source.Value, Target.Value))
        {
            Target.Value = Source.Value;
        }
    }
}
