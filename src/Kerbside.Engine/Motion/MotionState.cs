using System.Runtime.CompilerServices;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Motion;

/// <summary>What the motion facility keeps per runtime: the running tweens and the fade in progress.</summary>
internal sealed class MotionState
{
    private static readonly ConditionalWeakTable<Runtime, MotionState> _states = new();

    private MotionState(Runtime runtime) => Tweens = new TweenRunner(runtime);

    public TweenRunner Tweens { get; }

    public SceneFadeOverlay? Fade { get; set; }

    public static MotionState Of(Runtime runtime) => _states.GetValue(runtime, static r => new MotionState(r));
}
