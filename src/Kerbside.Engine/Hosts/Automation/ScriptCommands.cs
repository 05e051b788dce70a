/*
 * Ties each command word to an argument shape, a help text and a ScriptRunner method.
 * ScriptParser.Parse looks the word up through Find and rejects a line whose arguments do not fit
 * the shape, which is why the handlers index Args without counting them. A new command needs an
 * entry here and a handler on ScriptRunner, and its shape must cover each argument that the
 * handler reads.
 */
namespace Kerbside.Engine.Hosts.Automation;

/// <summary>Every script command, once: the parser checks lines against it, the runner dispatches through it, and the help lists it.</summary>
public static class ScriptCommands
{
    /// <summary>
    /// The second string is the shape that gets enforced, while the third is only shown in the
    /// help, so the two must be kept in step by hand. In drag, for instance, sddn lets DX and DY be
    /// negative but not the seconds.
    /// </summary>
    public static readonly IReadOnlyList<ScriptCommandKind> All =
    [
        new("wait", "n", "S", "let S seconds of unscaled time pass", (r, c) => r.WaitSeconds(c)),
        new("frames", "n", "N", "let N frames pass", (r, c) => r.WaitFrames(c)),
        new("load-scene", "s", "NAME", "load a scene by name or position", (r, c) => r.LoadScene(c)),
        new("click", "s", "NAME", "press and release a live, visible, interactable element (or the one whose click calls the operation NAME)", (r, c) => r.Click(c)),
        new("hold", "sn", "NAME S", "hold an element pressed for S seconds", (r, c) => r.Hold(c)),
        new("drag", "sddn", "NAME DX DY S", "press on the element's centre, move by (DX, DY) canvas units over S seconds, release", (r, c) => r.Drag(c)),
        new("key", "s?", "KEY [S]", "press a key for one frame, or hold it for S seconds", (r, c) => r.PressKey(c)),
        new("call", "ss*", "TYPE METHOD [ARG...]", "call a public method on the first live component of that type", (r, c) => r.Call(c)),
        new("set-pref", "sss", "TYPE KEY VALUE", "write a preference (int, float or string) and save", (r, c) => r.SetPref(c)),
        new("wait-until-active", "sn", "NAME S", "wait up to S seconds for the object to be active and visible", (r, c) => r.WaitUntilActive(c)),
        new("wait-until-scene", "sn", "NAME S", "wait up to S seconds for the scene to be the active one", (r, c) => r.WaitUntilScene(c)),
        new("expect-scene", "s", "NAME", "fail unless the active scene is NAME", (r, c) => r.ExpectScene(c)),
        new("expect-pref", "ss", "KEY VALUE", "fail unless the stored value equals VALUE (a key never written reads 0, 0.0 or \"\")", (r, c) => r.ExpectPref(c)),
        new("keep-prefs", "", "", "save the preferences and remember the saved file as it is", (r, c) => r.KeepPrefs(c)),
        new("expect-prefs-kept", "", "", "save the preferences and fail unless the file is the one keep-prefs remembered", (r, c) => r.ExpectPrefsKept(c)),
        new("expect-text", "ss", "NAME TEXT", "fail unless the text element NAME shows TEXT", (r, c) => r.ExpectText(c)),
        new("expect-active", "sb", "NAME true/false", "fail unless the object is (or is not) active and visible", (r, c) => r.ExpectActive(c)),
        new("expect-field", "sss", "TYPE FIELD VALUE", "fail unless that field or property prints as VALUE", (r, c) => r.ExpectField(c)),
        new("print-field", "ss", "TYPE FIELD", "print a field's value", (r, c) => r.PrintField(c)),
        new("print-rect", "s", "NAME", "print the element's rectangle in window pixels, x y width height (Banner: a shown banner strip)", (r, c) => r.PrintRect(c)),
        new("screenshot", "s", "FILE", "save the frame as PNG (window host; skipped with a log line when headless)", (r, c) => r.Screenshot(c)),
        new("monkey", "n?", "S [SEED]", "for S seconds press, hold and drag random elements a player could reach and press random keys, each action printed; fail on any exception or error line (SEED: --seed unless given)", (r, c) => r.Monkey(c)),
        new("log", "*", "TEXT", "print a line", (r, c) => r.Print(c)),
        new("quit", "", "", "end the run", (r, _) => r.Quit()),
    ];

    /// <summary>
    /// Must stay below All, because static initializers run in textual order and this one reads the
    /// list. A word entered twice makes ToDictionary throw, which fails the first use of the class.
    /// </summary>
    private static readonly Dictionary<string, ScriptCommandKind> _byName = All.ToDictionary(k => k.Name, StringComparer.Ordinal);

    /// <summary>
    /// Matching is case-sensitive, so Click is not click; an unknown word gives null, which the
    /// parser reports.
    /// </summary>
    public static ScriptCommandKind? Find(string name) => _byName.GetValueOrDefault(name);

    /// <summary>The commands as help lines, the synopses in one aligned column.</summary>
    public static IEnumerable<string> HelpLines()
    {
        // The longest synopsis sets the column: expect-active NAME true/false has 29 characters,
        // so each help text starts after 2 + 29 + 2 = 33.
        var width = All.Max(k => k.Synopsis.Length);
        return All.Select(k => $"  {k.Synopsis.PadRight(width)}  {k.Help}");
    }
}
