/*
 * Carries out the script commands: ScriptCommands maps each word to one of these methods. Some act
 * or check at once, while those that need time hand Wait a condition that tells when the command
 * is over. A command that cannot be satisfied throws a ScriptFailure with its own file and line,
 * either directly or from inside its condition. Arguments are read by position because
 * ScriptParser has already checked their count and form. The methods share the runtime, the
 * current pointer action, the running monkey and the preference bytes kept for a later check.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Ui;

namespace Kerbside.Engine.Hosts.Automation;

public sealed partial class ScriptRunner
{
    internal void WaitSeconds(ScriptCommand c)
    {
        var until = _runtime.Clock.RealNow + Number(c.Args[0]);
        // The small margin lets the wait end on the frame meant for it when summed frame times
        // fall short of the target by rounding.
        Wait(() => _runtime.Clock.RealNow >= until - 1e-9);
    }

    /// <summary>
    /// The cast drops a fraction, so frames 2.9 waits for 2 frames.
    /// </summary>
    internal void WaitFrames(ScriptCommand c)
    {
        // Far more frames than a run could ever reach still means "wait", not an overflow into the past.
        var count = (long)Math.Min(Number(c.Args[0]), long.MaxValue / 2);
        var until = _runtime.Clock.FrameCount + count;
        Wait(() => _runtime.Clock.FrameCount >= until);
    }

    internal void LoadScene(ScriptCommand c)
    {
        var name = c.Args[0];
        // Resolve accepts the scene's name or its position; loading by the resolved position
        // serves both forms.
        if (_runtime.Scenes.List.Resolve(name) is not { } scene)
        {
            throw Fail(c, $"expected a scene named '{name}', found none in the scene list");
        }

        _runtime.Scenes.Load(scene.Position);
    }

    /// <summary>
    /// Zero movement and zero seconds make a click the shortest case of the press that hold and
    /// drag also use.
    /// </summary>
    internal void Click(ScriptCommand c) => Press(c, c.Args[0], Vector2.Zero, 0);

    internal void Hold(ScriptCommand c) => Press(c, c.Args[0], Vector2.Zero, Number(c.Args[1]));

    internal void Drag(ScriptCommand c) =>
        Press(c, c.Args[0], new Vector2((float)Number(c.Args[1]), (float)Number(c.Args[2])), Number(c.Args[3]));

    /// <summary>
    /// Starts the key press and then keeps the script waiting for as long as the key is held.
    /// Giving 0 seconds is the same as giving none.
    /// </summary>
    internal void PressKey(ScriptCommand c)
    {
        var key = ParseKey(c, c.Args[0]);
        var seconds = c.Args.Count > 1 ? Number(c.Args[1]) : 0;
        HoldKey(key, seconds);
        if (seconds > 0)
        {
            var until = _runtime.Clock.RealNow + seconds;
            Wait(() => _runtime.Clock.RealNow >= until - 1e-9);
        }
        else
        {
            // Waits for the frame count to move on, so that the script does not go past the key
            // before a frame has had it.
            var frame = _runtime.Clock.FrameCount;
            Wait(() => _runtime.Clock.FrameCount > frame);
        }
    }

    internal void WaitUntilActive(ScriptCommand c)
    {
        var until = _runtime.Clock.RealNow + Number(c.Args[1]);
        var name = c.Args[0];
        // The name is looked up afresh at each check, because the object may be created or
        // replaced during the wait. Success is tested before the deadline, so an object that shows
        // up just then still passes, and a limit of 0 still gets one check.
        Wait(() =>
        {
            if (ObjectLookup.FindObject(_runtime, name) is { } go && ObjectLookup.IsShown(go))
            {
                return true;
            }

            if (_runtime.Clock.RealNow >= until)
            {
                throw Fail(c, $"expected '{name}' to be active within {c.Args[1]} s, found it {Describe(name)}");
            }

            return false;
        });
    }

    internal void WaitUntilScene(ScriptCommand c)
    {
        var until = _runtime.Clock.RealNow + Number(c.Args[1]);
        var name = c.Args[0];
        Wait(() =>
        {
            // The name must match exactly, case included; a scene position, which load-scene
            // accepts, does not work here.
            if (_runtime.Scenes.ActiveName == name)
            {
                return true;
            }

            if (_runtime.Clock.RealNow >= until)
            {
                throw Fail(c, $"expected scene '{name}' within {c.Args[1]} s, found '{_runtime.Scenes.ActiveName}'");
            }

            return false;
        });
    }

    internal void ExpectScene(ScriptCommand c)
    {
        if (_runtime.Scenes.ActiveName != c.Args[0])
        {
            throw Fail(c, $"expected scene '{c.Args[0]}', found '{_runtime.Scenes.ActiveName}'");
        }
    }

    internal void ExpectText(ScriptCommand c)
    {
        var (name, want) = (c.Args[0], c.Args[1]);
        // FindObject may fall back to a hidden object, so this checks the text whether or not it
        // can be seen; expect-active covers that.
        var go = ObjectLookup.FindObject(_runtime, name) ?? throw Fail(c, $"expected a text named '{name}', found no such object");
        var text = ObjectLookup.ShownText(go) ?? throw Fail(c, $"expected '{name}' to show text, found an object without text");
        // Compared as exact text, unlike expect-field: 5 and 5.0 differ here.
        if (text != want)
        {
            throw Fail(c, $"expected '{name}' to show \"{want}\", found \"{text}\"");
        }
    }

    internal void ExpectActive(ScriptCommand c)
    {
        var name = c.Args[0];
        var want = c.Args[1] == "true";
        var go = ObjectLookup.FindObject(_runtime, name);
        // A missing object fails only when it should be active. For false it counts as not shown,
        // so the expectation holds.
        if (go == null && want)
        {
            throw Fail(c, $"expected '{name}' to be active, found no such object");
        }

        var shown = go != null && ObjectLookup.IsShown(go);
        if (shown != want)
        {
            throw Fail(c, $"expected '{name}' to be {(want ? "active" : "inactive")}, found it {(shown ? "active" : "inactive")}");
        }
    }

    internal void ExpectField(ScriptCommand c)
    {
        var found = ReadField(c, c.Args[0], c.Args[1]);
        // Compares the printed form, with some tolerance for numbers: a field that prints 1.00001
        // meets an expected 1.
        if (!ObjectLookup.SameValue(found, c.Args[2]))
        {
            throw Fail(c, $"expected {c.Args[0]}.{c.Args[1]} to be {c.Args[2]}, found {found}");
        }
    }

    internal void PrintField(ScriptCommand c) => _output.WriteLine($"{c.Args[0]}.{c.Args[1]} = {ReadField(c, c.Args[0], c.Args[1])}");

    internal void PrintRect(ScriptCommand c)
    {
        var r = ScreenRects.Find(_runtime, c.Args[0])
            ?? throw Fail(c, $"expected a live, visible element or banner named '{c.Args[0]}', found {Describe(c.Args[0])}");
        // Each number is rounded on its own, so x plus width can be a pixel off the rounded right
        // edge: 0.4 and 10.4 print as 0 and 10, though the edge lies at 10.8. Exact halves go to
        // the even number, so 2.5 prints as 2.
        _output.WriteLine(FormattableString.Invariant($"{(int)MathF.Round(r.X)} {(int)MathF.Round(r.Y)} {(int)MathF.Round(r.Width)} {(int)MathF.Round(r.Height)}"));
    }

    internal void Monkey(ScriptCommand c)
    {
        // A seed on the line wins over the run's own. It is capped before the cast, since a number
        // above int.MaxValue would not fit, and a fraction is dropped.
        var seed = c.Args.Count > 1 ? (int)Math.Min(Number(c.Args[1]), int.MaxValue) : _runtime.Options.Seed;
        var monkey = new ScriptMonkey(_runtime, c, _output, Number(c.Args[0]), seed);
        // The constructor has already subscribed to the log and held links back, which lasts until
        // the monkey is disposed, so it is kept in a field beyond this method.
        _monkey = monkey;
        Wait(() =>
        {
            // Each check lets the monkey take an action if one is due. An exception from Step
            // passes through here and ends the wait as a failure.
            if (!monkey.Step(this))
            {
                return false;
            }

            StopMonkey();
            return true;
        });
    }

    /// <summary>True while a press of the script is still going on.</summary>
    internal bool Busy => _pointer != null;

    /// <summary>Presses on the element's centre, moves by <paramref name="move"/> canvas units over the seconds, releases.</summary>
    internal void Press(UiElement element, Vector2 move, double seconds)
    {
        // Overwrites any press still in progress, which is why ScriptMonkey.Step asks Busy before
        // it acts.
        _pointer = new PointerAction(element, element.CanvasCentre, move, _runtime.Clock.RealNow, seconds);
        // Advanced once right away, so the action begins in this call.
        _pointer.Advance(this);
    }

    /// <summary>
    /// Words are joined by single spaces, so log a   b prints a b; quoted text keeps its spacing.
    /// </summary>
    internal void Print(ScriptCommand c) => _output.WriteLine(string.Join(' ', c.Args));

    internal void Quit() => Finish();

    /// <summary>
    /// Resolves the name once, at the start; the press then stays with that element even if another
    /// takes the name.
    /// </summary>
    private void Press(ScriptCommand c, string name, Vector2 move, double seconds)
    {
        var element = ObjectLookup.FindElement(_runtime, name)
            ?? throw Fail(c, $"expected a live, visible, interactable element named '{name}', found {Describe(name)}");
        Press(element, move, seconds);
    }

    /// <summary>
    /// Calls a method by reflection on the component that FindComponent picks. Return values are
    /// dropped, except for a routine, which is started.
    /// </summary>
    internal void Call(ScriptCommand c)
    {
        var type = c.Args[0];
        var method = c.Args[1];
        var target = ObjectLookup.FindComponent(_runtime, type) ?? throw Fail(c, $"expected a live {type}, found none");
        var args = c.Args.Skip(2).ToArray();
        // Overloads are narrowed by name and argument count, inherited public methods included.
        // Optional parameters count too, so a script must supply them.
        var candidates = target.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(m => m.Name == method && m.GetParameters().Length == args.Length).ToList();
        if (candidates.Count == 0)
        {
            throw Fail(c, $"expected a public method {type}.{method} taking {args.Length} argument(s), found none");
        }

        foreach (var m in candidates)
        {
            // The first overload whose parameters all accept the words is the one called. Where
            // both an int and a string overload would take 5, the order in which reflection lists
            // them decides.
            if (!TryConvert(m.GetParameters(), args, out var values))
            {
                continue;
            }

            object? result;
            try
            {
                result = m.Invoke(target, values);
            }
            catch (TargetInvocationException e)
            {
                // Invoke wraps what the method threw, so the inner exception is the one worth
                // reporting.
                throw Fail(c, $"expected {type}.{method} to run, found {e.InnerException?.GetType().Name}: {e.InnerException?.Message}");
            }

            // An iterator method runs none of its body until it is advanced, so its result must be
            // started as a routine for the call to have an effect.
            if (result is IEnumerator routine && target is Behaviour b)
            {
                b.StartRoutine(routine);
            }

            return;
        }

        throw Fail(c, $"expected arguments that {type}.{method} takes, found {string.Join(' ', args)}");
    }

    /// <summary>
    /// The type word chooses the setter, and the value must parse as that type: set-pref int Coins
    /// 1.5 fails.
    /// </summary>
    internal void SetPref(ScriptCommand c)
    {
        var (kind, key, value) = (c.Args[0], c.Args[1], c.Args[2]);
        var prefs = _runtime.Preferences;
        switch (kind)
        {
            case "int" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i):
                prefs.SetInt(key, i);
                break;
            case "float" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f):
                prefs.SetFloat(key, f);
                break;
            case "string":
                prefs.SetString(key, value);
                break;
            // Reached for an unknown type word and also when a guard above rejects the value.
            default:
                throw Fail(c, $"expected int, float or string and a value of that type, found {kind} '{value}'");
        }

        prefs.Save();
    }

    /// <summary>
    /// For a key never written the expected text must be one of the listed spellings, so 0.00 fails
    /// there although it would match a stored 0.
    /// </summary>
    internal void ExpectPref(ScriptCommand c)
    {
        var (key, expected) = (c.Args[0], c.Args[1]);
        var found = StoredValue(key);

        // A key never written reads as 0, 0.0 or "", so those expectations hold for it.
        var holds = found == null
            ? expected is "0" or "0.0" or ""
            : ObjectLookup.SameValue(found, expected);
        if (!holds)
        {
            throw Fail(c, $"expected preference '{key}' to be {expected}, found {found ?? "no such key"}");
        }
    }

    internal void KeepPrefs(ScriptCommand c) => _keptPrefs = SavedPrefs(c);

    internal void ExpectPrefsKept(ScriptCommand c)
    {
        // Nothing has been kept until a keep-prefs line has run.
        if (_keptPrefs == null)
        {
            throw Fail(c, "expected a keep-prefs line before this one");
        }

        // SavedPrefs saves first, so changes still in memory count as well. The files are compared
        // byte by byte, not value by value.
        if (!_keptPrefs.AsSpan().SequenceEqual(SavedPrefs(c)))
        {
            throw Fail(c, "expected the preference file to be as keep-prefs found it, but it changed");
        }
    }

    private byte[] SavedPrefs(ScriptCommand c)
    {
        var prefs = _runtime.Preferences;
        // Without this save the file could lag behind the values in memory.
        prefs.Save();
        var path = prefs.FilePath;
        if (path == null || !File.Exists(path))
        {
            throw Fail(c, "expected a saved preference file, found none (run with --data-dir)");
        }

        return File.ReadAllBytes(path);
    }

    /// <summary>
    /// Finds a key's type by trying int, then float, then string. A stored float 0.5 gives the
    /// sentinel for int, then 0.5 for float, and returns 0.5 as text. Null means the key does not
    /// exist.
    /// </summary>
    private string? StoredValue(string key)
    {
        var prefs = _runtime.Preferences;
        if (!prefs.HasKey(key))
        {
            return null;
        }

        // A key holds one type; a read of another type falls back to the sentinel.
        const int noInt = int.MinValue + 7;
        var i = prefs.GetInt(key, noInt);
        if (i != noInt)
        {
            return i.ToString(CultureInfo.InvariantCulture);
        }

        // NaN plays the part of the sentinel here and needs IsNaN, because it never equals itself.
        var f = prefs.GetFloat(key, float.NaN);
        if (!float.IsNaN(f))
        {
            return f.ToString(CultureInfo.InvariantCulture);
        }

        return prefs.GetString(key, "");
    }

    /// <summary>
    /// Reads from one component only, the first live one of that type with active objects
    /// preferred, and returns the value as Format prints it.
    /// </summary>
    private string ReadField(ScriptCommand c, string type, string field)
    {
        var target = ObjectLookup.FindComponent(_runtime, type) ?? throw Fail(c, $"expected a live {type}, found none");
        if (!ObjectLookup.TryReadMember(target, field, out var value))
        {
            throw Fail(c, $"expected {type} to have a field or property '{field}', found none");
        }

        return ObjectLookup.Format(value);
    }

    internal void Screenshot(ScriptCommand c)
    {
        var path = c.Args[0];
        var capture = ScreenCapture.Of(_runtime);
        if (capture == null)
        {
            // Scripts run unchanged in both hosts; the headless host has no picture to save.
            Log.Info($"{c.Where}: screenshot {path} skipped: nothing is drawn in the headless host");
            return;
        }

        // Null means the capture is still pending; the callback sets true or false once the
        // outcome is known.
        bool? result = null;
        capture.RequestCapture(path, ok => result = ok);
        Wait(() =>
        {
            // A failed save is thrown from the condition rather than the callback, so that it is
            // reported against this script line.
            if (result == false)
            {
                throw Fail(c, $"expected a screenshot saved to {path}, found it could not be written");
            }

            return result == true;
        });
    }

    /// <summary>
    /// Gives the reason for a failed lookup. An active object gets here only after a caller found
    /// it unfit, hence hidden or not interactable.
    /// </summary>
    private string Describe(string name)
    {
        var go = ObjectLookup.FindObject(_runtime, name);
        if (go == null)
        {
            return "no such object";
        }

        return go.ActiveInHierarchy ? "it hidden or not interactable" : "it inactive";
    }

    /// <summary>
    /// Parses with the same style and culture as ScriptParser.Check, so an argument that passed a
    /// number shape does not throw here.
    /// </summary>
    private static double Number(string s) => double.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static ScriptFailure Fail(ScriptCommand c, string message) => new(c.File, c.Line, message);

    /// <summary>
    /// Maps everyday key names to members of Key in any letter case, and leaves other names as they
    /// are for the enum parse. A single digit becomes Digit1 and the like, because Enum.TryParse
    /// would take a bare 1 as a member's numeric value.
    /// </summary>
    private static Key ParseKey(ScriptCommand c, string name)
    {
        var alias = name.ToLowerInvariant() switch
        {
            "esc" => "Escape",
            "return" => "Enter",
            "leftarrow" => "Left",
            "rightarrow" => "Right",
            "uparrow" => "Up",
            "downarrow" => "Down",
            "shift" => "LeftShift",
            "ctrl" or "control" => "LeftControl",
            "alt" => "LeftAlt",
            var n when n.Length == 1 && char.IsDigit(n[0]) => "Digit" + n,
            _ => name,
        };
        // None and Count parse as members but are refused as keys to press.
        if (Enum.TryParse<Key>(alias, ignoreCase: true, out var key) && key is not (Key.None or Key.Count))
        {
            return key;
        }

        throw Fail(c, $"expected a key name (A-Z, 0-9, Space, Enter, Escape, Left, Right, Up, Down, LeftShift, F1-F12 …), found '{name}'");
    }

    /// <summary>
    /// Converts the words to the parameter types, in order. The caller must pass as many parameters
    /// as words; with none of either it succeeds with an empty array.
    /// </summary>
    private static bool TryConvert(ParameterInfo[] parameters, string[] args, out object?[] values)
    {
        values = new object?[args.Length];
        for (var i = 0; i < args.Length; i++)
        {
            var t = parameters[i].ParameterType;
            var s = args[i];
            if (t == typeof(string))
            {
                values[i] = s;
            }
            else if (t == typeof(int) && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var iv))
            {
                values[i] = iv;
            }
            else if (t == typeof(float) && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var fv))
            {
                values[i] = fv;
            }
            else if (t == typeof(double) && double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var dv))
            {
                values[i] = dv;
            }
            else if (t == typeof(bool) && bool.TryParse(s, out var bv))
            {
                values[i] = bv;
            }
            else
            {
                // One word that does not fit, or a parameter type not handled above, rules out the
                // whole overload, and the caller tries the next without using the partly filled
                // array.
                return false;
            }
        }

        return true;
    }
}
