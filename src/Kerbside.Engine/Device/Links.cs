using System.Diagnostics;
using System.Runtime.CompilerServices;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Device;

/// <summary>
/// Opening an address outside the game. Only web addresses leave the game: anything else (files,
/// scripts, other apps' schemes, relative paths) is refused with a log line. With a window the system
/// browser opens it; headless it is only logged. Either way the address is recorded for tests.
/// </summary>
public static class Links
{
    private static readonly ConditionalWeakTable<Runtime, List<string>> _opened = new();
    private static readonly ConditionalWeakTable<Runtime, object> _heldBack = new();

    /// <summary>Addresses this runtime opened (or would have, headless), oldest first.</summary>
    public static IReadOnlyList<string> Opened => OpenedBy(Runtime.Current);

    public static IReadOnlyList<string> OpenedBy(Runtime runtime) => _opened.GetOrCreateValue(runtime);

    /// <summary>Hands a web address to the system browser; returns false when it was refused. The result of the browser is not waited for.</summary>
    public static bool OpenUrl(string url)
    {
        if (!TryParseWebAddress(url, out var address))
        {
            Log.Warning($"Refused to open '{url}': only http and https addresses are opened.");
            return false;
        }

        var runtime = Runtime.Current;
        _opened.GetOrCreateValue(runtime).Add(address);
        if (runtime.Options.Headless)
        {
            Log.Info($"Open address (headless, not opened): {address}");
            return true;
        }

        if (_heldBack.TryGetValue(runtime, out _))
        {
            Log.Info($"Open address (random play, not opened): {address}");
            return true;
        }

        Log.Info($"Opening {address}");
        try
        {
            // Shell execution on Linux hands the address to xdg-open as one argument; nothing is
            // pieced together into a command line, so the address cannot smuggle in a command.
            using var process = Process.Start(new ProcessStartInfo { FileName = address, UseShellExecute = true });
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"The system browser could not be started for {address}: {e.Message}");
        }

        return true;
    }

    /// <summary>Random play presses every link many times; while it runs, addresses are recorded but no browser opens.</summary>
    internal static void HoldBack(Runtime runtime, bool held)
    {
        if (held)
        {
            _heldBack.AddOrUpdate(runtime, runtime);
        }
        else
        {
            _heldBack.Remove(runtime);
        }
    }

    internal static bool TryParseWebAddress(string? url, out string address)
    {
        address = "";
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri))
        {
            return false;
        }

        if ((uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) || string.IsNullOrEmpty(uri.Host))
        {
            return false;
        }

        address = uri.AbsoluteUri;
        return true;
    }
}
