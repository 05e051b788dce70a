namespace Kerbside.Engine.Hosts.Automation;

/// <summary>
/// One command a script may use: its word, the shape of its arguments, how it reads in the help and
/// what it does. Shape letters: 'n' a number of at least 0, 'd' any number, 's' a word, 'b' true or
/// false, '?' an optional number of at least 0, '*' any further words.
/// </summary>
public sealed record ScriptCommandKind(string Name, string Shape, string Arguments, string Help, Action<ScriptRunner, ScriptCommand> Run)
{
    /// <summary>The command as the help shows it, e.g. <c>drag NAME DX DY S</c>.</summary>
    public string Synopsis => Arguments.Length == 0 ? Name : $"{Name} {Arguments}";
}
