/*
 * Describes the graph that an Animator runs, without holding any playback state. The Add methods
 * fill the lists, and the states and transitions they return are then configured by the caller.
 * Each animator keeps its own values and current state and reads this object by name and index,
 * which is what lets several share it.
 */
namespace Kerbside.Engine.Motion;

/// <summary>
/// The states, transitions and parameters of an animator, made in code and shareable by many
/// animators. The first state added is where an animator starts unless another is named default.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = [];
    /// <summary>
    /// Maps a name to its position in _parameters, matching case exactly.
    /// </summary>
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorTransition> _anyState = [];

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Transitions tested from whichever state is current, before that state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    public AnimatorState? DefaultState { get; set; }

    /// <summary>
    /// Bools are stored as 1 or 0, so conditions can test every kind as a double.
    /// </summary>
    public AnimatorController AddBool(string name, bool value = false) => AddParameter(name, AnimatorParameterKind.Bool, value ? 1 : 0);

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterKind.Trigger, 0);

    public AnimatorController AddInt(string name, int value = 0) => AddParameter(name, AnimatorParameterKind.Int, value);

    public AnimatorController AddFloat(string name, float value = 0f) => AddParameter(name, AnimatorParameterKind.Float, value);

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        // Names must be unique because FindState, and with it Animator.Play, returns the first
        // match.
        if (FindState(name) != null)
        {
            throw new ArgumentException($"The animator already has a state '{name}'.", nameof(name));
        }

        var state = new AnimatorState(name, clip);
        _states.Add(state);
        // Only fills an empty default, so a state assigned earlier stays.
        DefaultState ??= state;
        return state;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState target)
    {
        // Until the caller adds a condition or exit time, this transition passes its test from any
        // state other than its target.
        var t = new AnimatorTransition(target);
        _anyState.Add(t);
        return t;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in _states)
        {
            if (s.Name == name)
            {
                return s;
            }
        }

        return null;
    }

    /// <summary>Index of the parameter, or -1.</summary>
    public int IndexOf(string name) => _parameterIndex.TryGetValue(name, out var i) ? i : -1;

    private AnimatorController AddParameter(string name, AnimatorParameterKind kind, double value)
    {
        if (_parameterIndex.ContainsKey(name))
        {
            throw new ArgumentException($"The animator already has a parameter '{name}'.", nameof(name));
        }

        // The count before the append is the index the new parameter gets, 0 for the first, so
        // this line has to precede Add.
        _parameterIndex[name] = _parameters.Count;
        _parameters.Add(new AnimatorParameter(name, kind, value));
        return this;
    }
}
