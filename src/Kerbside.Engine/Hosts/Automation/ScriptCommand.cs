namespace Kerbside.Engine.Hosts.Automation;

/// <summary>One line of a script: the command word, its arguments and where it stood.</summary>
public sealed record ScriptCommand(string File, int Line, string Name, IReadOnlyList<string> Args)
{
    public string Where => $"{File}:{Line}";
}

/// <summary>A script line that is not a command, or a command the run could not satisfy.</summary>
public sealed class ScriptFailure(string file, int line, string message) : Exception(message)
{
    public string File { get; } = file;

    public int LineNumber { get; } = line;

    /// <summary>The form the run prints: FILE:LINE: what was expected, what was found.</summary>
    public string Report => $"{File}:{LineNumber}: {Message}";
}
