namespace Kerbside.Engine.Core;

public enum LogLevel
{
    /// <summary>Chatter for a developer chasing something; below the default level, so not written unless asked for.</summary>
    Debug,
    Info,
    Warning,
    Error,
}

/// <summary>
/// Developer output. Lines go to standard error (so script output on standard output stays clean)
/// and, when a log file is set, to that file too.
/// </summary>
public static class Log
{
    private static readonly object _gate = new();
    private static TextWriter? _file;

    /// <summary>Lowest level written; tests raise it to keep their output quiet.</summary>
    [ThreadStatic]
    private static bool _quiet;

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Seen by tests: every line that was logged, after formatting.</summary>
    public static event Action<LogLevel, string>? Written;

    public static void SetFile(string? path)
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
            if (path == null)
            {
                return;
            }

            _file = new StreamWriter(path, append: false) { AutoFlush = true };
        }
    }

    /// <summary>True when debug lines are written; callers that would build a line every frame ask first.</summary>
    public static bool DebugEnabled => MinimumLevel <= LogLevel.Debug;

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (_quiet)
        {
            return;
        }

        Written?.Invoke(level, message);
        if (level < MinimumLevel)
        {
            return;
        }

        var tag = level switch
        {
            LogLevel.Warning => "warn",
            LogLevel.Error => "error",
            LogLevel.Debug => "debug",
            _ => "info",
        };
        var line = $"[{tag}] {message}";
        lock (_gate)
        {
            Console.Error.WriteLine(line);
            _file?.WriteLine(line);
        }
    }

    /// <summary>Drops every line written on this thread from now on (a rehearsal's lines are not the game's), or writes them again.</summary>
    public static void QuietThisThread(bool quiet = true) => _quiet = quiet;
}
