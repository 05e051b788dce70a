using Kerbside.Engine.Core;

namespace Kerbside.Engine.Motion;

/// <summary>
/// Plays the states of a controller on its object and switches between them when parameters change
/// ("Hide" set to true plays a popup's closing clip). Each time it is enabled, or its object is
/// shown, it starts afresh: parameters back to their defaults and the default state from its start.
/// Disabled, it holds the last pose. With no controller it does nothing but keep its parameters.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private const float ExitTolerance = 1e-4f;
    private readonly ClipPlayer _player = new();
    private Dictionary<AnimationClip, ClipBinding>? _bindings;
    private AnimatorController? _controller;
    private AnimatorState? _state;
    private bool _fresh;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _bindings?.Clear();
            ResetParameters();
            if (IsActiveAndEnabled)
            {
                Restart();
            }
        }
    }

    /// <summary>Playback speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Unscaled keeps animating while the game stands at time scale 0.</summary>
    public MotionTime TimeMode { get; set; } = MotionTime.Scaled;

    public AnimatorState? CurrentState => _state;

    public string CurrentStateName => _state?.Name ?? "";

    /// <summary>Seconds spent in the current state.</summary>
    public float StateTime => (float)_player.Time;

    /// <summary>Played fraction of the current state's clip; past 1 once it has run through.</summary>
    public float NormalizedTime => _player.NormalizedTime;

    public bool IsInState(string name) => _state != null && _state.Name == name;

    /// <summary>Jumps to the named state and plays it from its start.</summary>
    public void Play(string stateName)
    {
        var state = _controller?.FindState(stateName);
        if (state == null)
        {
            Log.Warning($"Animator on '{Name}' has no state '{stateName}'.");
            return;
        }

        Enter(state);
        _fresh = true;
    }

    protected internal override void OnEnabled()
    {
        ResetParameters();
        Restart();
    }

    protected internal override void OnAfterFrame()
    {
        if (_state == null)
        {
            return;
        }

        // Time in a state counts from the frame after it was entered, wherever in a frame that was.
        if (_fresh)
        {
            _fresh = false;
            _player.Advance(0f);
        }
        else
        {
            _player.Advance(TimeMode.Delta(GameObject.Runtime.Clock) * Speed * _state.Speed);
        }

        if (_state == null || !IsActiveAndEnabled)
        {
            return;
        }

        var next = FindTransition();
        if (next != null)
        {
            ConsumeTriggers(next);
            Enter(next.Target);
            _player.Advance(0f);
        }
    }

    private void Restart()
    {
        _state = null;
        _player.Clear();
        var start = _controller?.DefaultState;
        if (start != null)
        {
            Enter(start);
            _player.SamplePose();
        }

        _fresh = true;
    }

    private void Enter(AnimatorState state)
    {
        _state = state;
        _player.Start(state.Clip == null ? null : BindingFor(state.Clip));
    }

    private ClipBinding BindingFor(AnimationClip clip)
    {
        _bindings ??= new Dictionary<AnimationClip, ClipBinding>(2);
        if (!_bindings.TryGetValue(clip, out var binding))
        {
            binding = new ClipBinding(clip, GameObject);
            _bindings[clip] = binding;
        }

        return binding;
    }

    // Index loops: the transition lists are read-only views, whose foreach would allocate every frame.
    private AnimatorTransition? FindTransition()
    {
        var any = _controller!.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            if (any[i].Target != _state && CanTake(any[i]))
            {
                return any[i];
            }
        }

        var own = _state!.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (CanTake(own[i]))
            {
                return own[i];
            }
        }

        return null;
    }

    private bool CanTake(AnimatorTransition t)
    {
        if (t.ExitTime is { } exit && _player.NormalizedTime < exit - ExitTolerance)
        {
            return false;
        }

        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            if (!c.Holds(ReadValue(c.Parameter)))
            {
                return false;
            }
        }

        return true;
    }

    private void ConsumeTriggers(AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var index = _controller!.IndexOf(conditions[i].Parameter);
            if (index >= 0 && _controller.Parameters[index].Kind == AnimatorParameterKind.Trigger)
            {
                WriteValue(conditions[i].Parameter, 0, AnimatorParameterKind.Trigger);
            }
        }
    }
}
