/*
 * Turns the command line into one settings object and supplies the help text for it. Parse walks
 * the arguments once from left to right, and the helpers that check sizes, paths and blank names
 * throw FormatException, which Parse turns into its error text. The options object comes back even
 * when parsing fails, so a caller must look at the error first. Help strings together the usage
 * line, the option table and the script command lines. An option's name stands separately in the
 * switch, the usage text and the table, so a new one has to go into all three.
 */
using System.Globalization;

namespace Kerbside.Engine.Hosts;

/// <summary>The command line: which host, which scene, which script, and the run's settings.</summary>
public sealed class HostOptions
{
    public bool Headless { get; set; }

    public string? DataDirectory { get; set; }

    /// <summary>
    /// Kept as typed: Parse does not check that such a scene name or position exists.
    /// </summary>
    public string? Scene { get; set; }

    public string? Script { get; set; }

    /// <summary>
    /// Parse checks the name against the known profiles, but the setter does not. A gallery run
    /// without --ads ends with the Off profile instead of this default.
    /// </summary>
    public string AdsProfile { get; set; } = "realistic";

    /// <summary>
    /// The 160x120 to MaxSide limits are applied by ParseSize alone; code that sets the width or
    /// height directly gets no check.
    /// </summary>
    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    public int Seed { get; set; } = 1;

    /// <summary>Stop after this many frames; 0 runs until quit (or the script ends).</summary>
    public long Frames { get; set; }

    /// <summary>
    /// Holds the path as typed, so a relative one still depends on the current directory when it is
    /// used.
    /// </summary>
    public string? LogFile { get; set; }

    public string? GalleryDirectory { get; set; }

    /// <summary>Print the usage and exit.</summary>
    public bool ShowHelp { get; set; }

    /// <summary>Print the version and exit.</summary>
    public bool ShowVersion { get; set; }

    /// <summary>The largest window side asked for; beyond it the window system cannot make the frame buffer.</summary>
    public const int MaxSide = 8192;

    /// <summary>The promotion server's address in place of the build's; http or https only.</summary>
    public string? PromoServer { get; set; }

    public const string Usage =
        "kerbside [--headless] [--data-dir DIR] [--scene NAME|POSITION] [--script FILE]\n" +
        "         [--ads PROFILE] [--size WxH] [--seed N] [--frames N] [--log FILE] [--gallery DIR]\n" +
        "         [--promo-server URL] [--help] [--version]";

    /// <summary>The options, one line each, for the help.</summary>
    public static readonly IReadOnlyList<(string Option, string Help)> OptionHelp =
    [
        ("--headless", "no window: fixed 1/60 s frames as fast as the machine allows, silent"),
        ("--data-dir DIR", "where saved state lives"),
        ("--scene NAME|POSITION", "start at any scene"),
        ("--script FILE", "drive the game from a script (commands below); exit 0 when every expectation held, else 1"),
        ("--ads PROFILE", "simulated advert networks: off, none, instant, realistic (default), flaky"),
        ("--size WxH", $"window size (default 1280x720, from 160x120 to {MaxSide}x{MaxSide})"),
        ("--seed N", "seed for everything random"),
        ("--frames N", "stop after N frames (0, the default, runs until quit)"),
        ("--log FILE", "also write the log to FILE (its folder must exist)"),
        ("--gallery DIR", "(window) visit every screen and popup and save one PNG of each into DIR; adverts are off unless --ads names a profile"),
        ("--promo-server URL", "the promotion server (feed, pictures, bonus levels) in place of the build's"),
        ("--help", "print this help and exit"),
        ("--version", "print the version and exit"),
    ];

    /// <summary>Parses the arguments; a bad one gives an error message instead of options.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new HostOptions();
        error = null;
        // Needed because the profile's value alone cannot tell an explicit "--ads realistic" from
        // the untouched default.
        var adsNamed = false;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Moves the loop's own index, so the loop then steps past the value: for "--seed 5" at
            // index 0 it returns item 1, and the loop goes on at 2. The next argument is taken
            // whatever it looks like, so "--scene --headless" names a scene "--headless".
            string Next()
            {
                if (i + 1 >= args.Count)
                {
                    throw new FormatException($"{arg} needs a value");
                }

                return args[++i];
            }

            // The first bad argument ends the parse, and options read before it stay set. Only
            // FormatException is caught, so a checker that throws another type would escape to the
            // caller.
            try
            {
                switch (arg)
                {
                    case "--headless":
                        o.Headless = true;
                        break;
                    case "--data-dir":
                        o.DataDirectory = NonEmpty(arg, Next(), "a folder");
                        break;
                    case "--scene":
                        o.Scene = Next();
                        break;
                    case "--script":
                        o.Script = Next();
                        break;
                    case "--ads":
                        o.AdsProfile = Next();
                        adsNamed = true;
                        if (Ads.AdProfile.Named(o.AdsProfile) == null)
                        {
                            throw new FormatException($"there is no ads profile '{o.AdsProfile}'");
                        }

                        break;
                    case "--size":
                        (o.Width, o.Height) = ParseSize(Next());
                        break;
                    case "--seed":
                        var seed = Next();
                        // A leading sign is allowed, so "-5" passes, but spaces, separators and
                        // values beyond int are refused. The invariant culture makes the result
                        // the same under every regional setting.
                        if (!int.TryParse(seed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
                        {
                            throw new FormatException($"--seed takes a whole number from {int.MinValue} to {int.MaxValue}, found '{seed}'");
                        }

                        o.Seed = n;
                        break;
                    case "--frames":
                        var frames = Next();
                        // Digits only: "0" passes, while "-1" and "+1" are refused.
                        if (!long.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out var count))
                        {
                            throw new FormatException($"--frames takes a whole number from 0 to {long.MaxValue}, found '{frames}'");
                        }

                        o.Frames = count;
                        break;
                    case "--log":
                        o.LogFile = LogPath(Next());
                        break;
                    case "--gallery":
                        o.GalleryDirectory = NonEmpty(arg, Next(), "a folder");
                        break;
                    // Parsing goes on after this, so a bad option later in the line still gives an
                    // error.
                    case "--help" or "-h":
                        o.ShowHelp = true;
                        break;
                    case "--version":
                        o.ShowVersion = true;
                        break;
                    case "--promo-server":
                        o.PromoServer = Next();
                        // Only tests the address; the text itself is what is stored.
                        if (!Device.Links.TryParseWebAddress(o.PromoServer, out _))
                        {
                            throw new FormatException("--promo-server takes an http or https address");
                        }

                        break;
                    default:
                        throw new FormatException($"unknown option {arg}");
                }
            }
            catch (FormatException e)
            {
                error = e.Message;
                return o;
            }
        }

        // The gallery pictures the game's own screens: an interstitial that came up on the way would
        // stand in front of every picture after it.
        if (o.GalleryDirectory != null && !adsNamed)
        {
            // Decided after the loop so that --gallery and --ads may come in either order.
            o.AdsProfile = Ads.AdProfile.Off.Name;
        }

        return o;
    }

    /// <summary>The usage, every option and every script command.</summary>
    public static IEnumerable<string> Help()
    {
        yield return Usage;
        yield return "";
        // The longest option is 21 characters, so with the two-space indent and gap every help
        // text starts after 25.
        var width = OptionHelp.Max(o => o.Option.Length);
        foreach (var (option, help) in OptionHelp)
        {
            yield return $"  {option.PadRight(width)}  {help}";
        }

        yield return "";
        yield return "Script commands (one a line, # starts a comment):";
        foreach (var line in Automation.ScriptCommands.HelpLines())
        {
            yield return line;
        }
    }

    private static (int Width, int Height) ParseSize(string value)
    {
        // "1280X720" splits into two parts and passes; "1280x" leaves an empty second part that
        // does not parse, and "1x2x3" gives three. The count is tested first, so size[1] is read
        // only when it exists.
        var size = value.Split('x', 'X');
        if (size.Length != 2
            || !int.TryParse(size[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(size[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            || w < 160 || h < 120 || w > MaxSide || h > MaxSide)
        {
            throw new FormatException($"--size takes WIDTHxHEIGHT, from 160x120 to {MaxSide}x{MaxSide}, found '{value}'");
        }

        return (w, h);
    }

    /// <summary>
    /// Whitespace alone counts as empty; any other value comes back unchanged, without trimming.
    /// </summary>
    private static string NonEmpty(string option, string value, string what) =>
        string.IsNullOrWhiteSpace(value) ? throw new FormatException($"{option} needs {what}, found an empty name") : value;

    /// <summary>A file name whose folder exists and that is not itself a folder.</summary>
    private static string LogPath(string value)
    {
        // Called only for its exception, before GetFullPath can reject an empty path with a less
        // helpful message.
        NonEmpty("--log", value, "a file name");
        string full;
        try
        {
            // Makes a bare name checkable: "run.log" in /tmp becomes "/tmp/run.log", whose folder
            // is "/tmp".
            full = Path.GetFullPath(value);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            // Rethrown as the one type Parse reports.
            throw new FormatException($"--log cannot use '{value}': {e.Message}");
        }

        if (Directory.Exists(full))
        {
            throw new FormatException($"--log needs a file, found the folder '{value}'");
        }

        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder))
        {
            throw new FormatException($"--log cannot write '{value}': the folder '{folder}' does not exist");
        }

        return value;
    }
}
