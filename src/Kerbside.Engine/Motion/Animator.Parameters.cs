/*
 * Keeps this animator's own parameter values, all held as doubles whatever their kind. The typed
 * setters and getters go through WriteValue and ReadValue, which ask DeclaredIndex for the slot in
 * the controller's parameter list; names without a slot go to a pair of loose lists instead.
 * ResetParameters runs when the controller is assigned and when the animator is enabled, so values
 * set before either moment are lost.
 */
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Motion;

public sealed partial class Animator
{
    /// <summary>
    /// Slot i holds the value of the controller's Parameters[i]. The length can lag behind that
    /// list until DeclaredIndex notices.
    /// </summary>
    private double[] _values = [];

    // Values set under names the controller does not declare (or with no controller at all), so that
    // a placeholder animator still remembers what the game asked of it.
    private List<string>? _looseNames;
    /// <summary>
    /// Runs parallel to _looseNames: the same position holds that name's value.
    /// </summary>
    private List<double>? _looseValues;
    private HashSet<string>? _warned;

    public void SetBool(string name, bool value) => WriteValue(name, value ? 1 : 0, AnimatorParameterKind.Bool);

    public bool GetBool(string name) => ReadValue(name) != 0;

    public void SetTrigger(string name) => WriteValue(name, 1, AnimatorParameterKind.Trigger);

    public void ResetTrigger(string name) => WriteValue(name, 0, AnimatorParameterKind.Trigger);

    public void SetInteger(string name, int value) => WriteValue(name, value, AnimatorParameterKind.Int);

    /// <summary>
    /// The cast drops the fraction, so a parameter set to 2.9 as a float reads back as 2.
    /// </summary>
    public int GetInteger(string name) => (int)ReadValue(name);

    public void SetFloat(string name, float value) => WriteValue(name, value, AnimatorParameterKind.Float);

    public float GetFloat(string name) => (float)ReadValue(name);

    private double ReadValue(string name)
    {
        var index = DeclaredIndex(name);
        if (index >= 0)
        {
            return _values[index];
        }

        var loose = _looseNames?.IndexOf(name) ?? -1;
        // A name never set reads as 0, which GetBool turns into false.
        return loose >= 0 ? _looseValues![loose] : 0;
    }

    private void WriteValue(string name, double value, AnimatorParameterKind kind)
    {
        var index = DeclaredIndex(name);
        if (index >= 0)
        {
            _values[index] = value;
            return;
        }

        if (_controller != null)
        {
            _warned ??= new HashSet<string>(StringComparer.Ordinal);
            // Add returns false for a name already in the set, so each name warns once, even
            // across resets.
            if (_warned.Add(name))
            {
                Log.Warning($"Animator on '{Name}' has no {kind.ToString().ToLowerInvariant()} parameter '{name}'.");
            }
        }

        _looseNames ??= [];
        _looseValues ??= [];
        var loose = _looseNames.IndexOf(name);
        if (loose >= 0)
        {
            _looseValues[loose] = value;
        }
        else
        {
            _looseNames.Add(name);
            _looseValues.Add(value);
        }
    }

    private int DeclaredIndex(string name)
    {
        if (_controller == null)
        {
            return -1;
        }

        var index = _controller.IndexOf(name);
        // A parameter added later can have an index beyond the array: with two slots and a third
        // parameter, index 2 would throw without growing first.
        if (index >= 0 && _values.Length != _controller.Parameters.Count)
        {
            GrowValues();
        }

        return index;
    }

    private void ResetParameters()
    {
        // Both lists are emptied together so that their positions keep matching.
        _looseNames?.Clear();
        _looseValues?.Clear();
        var parameters = _controller?.Parameters;
        if (parameters == null)
        {
            _values = [];
            return;
        }

        if (_values.Length != parameters.Count)
        {
            _values = new double[parameters.Count];
        }

        for (var i = 0; i < parameters.Count; i++)
        {
            _values[i] = parameters[i].DefaultValue;
        }
    }

    // Parameters added to a shared controller after this animator started keep the values set so far.
    private void GrowValues()
    {
        var parameters = _controller!.Parameters;
        var old = _values;
        _values = new double[parameters.Count];
        for (var i = 0; i < parameters.Count; i++)
        {
            // The controller only appends parameters, so old slots keep their meaning: growing
            // from 2 to 3 copies slots 0 and 1 and gives slot 2 its default.
            _values[i] = i < old.Length ? old[i] : parameters[i].DefaultValue;
        }
    }
}
