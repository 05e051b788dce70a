using Kerbside.Engine.Core;

namespace Kerbside.Game.Ui.Kit;

/// <summary>Keeps <see cref="Target"/> shown exactly while <see cref="Condition"/> holds (a badge's dot while something waits).</summary>
public sealed class ShownWhile : Behaviour
{
    public GameObject? Target { get; set; }

    public Func<bool>? Condition { get; set; }

    // Runs after every frame's updates, so the target follows what those updates changed.
    // Reads only; switching an object to the state it has already costs nothing.
    protected override void OnAfterFrame()
    {
        if (Target != null && Condition != null)
        {
            var shown = Condition();
            if (Target.ActiveSelf != shown)
            {
                Target.SetActive(shown);
            }
        }
    }
}
