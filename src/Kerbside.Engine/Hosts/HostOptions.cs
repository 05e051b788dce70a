using System.Globalization;

namespace Kerbside.Engine.Hosts;

/// <summary>The command line: which host, which scene, which script, and the run's settings.</summary>
public sealed class HostOptions
{
    public bool Headless { get; set; }

    public string? DataDirectory { get; set; }

    public string? Scene { get; set; }

    public string? Script { get; set; }

    public string AdsProfile { get; set; } = "realistic";

    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    public int Seed { get; set; } = 1;

    /// <summary>Stop after this many frames; 0 runs until quit (or the script ends).</summary>
    public long Frames { get; set; }

    public string? LogFile { get; set; }

    public string? GalleryDirectory { get; set; }

    public const string Usage =
        "kerbside [--headless] [--data-dir DIR] [--scene NAME|POSITION] [--script FILE]\n" +
        "         [--ads PROFILE] [--size WxH] [--seed N] [--frames N] [--log FILE] [--gallery DIR]";

    /// <summary>Parses the arguments; a bad one gives an error message instead of options.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new HostOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string Next()
            {
                if (i + 1 >= args.Count)
                {
                    throw new FormatException($"{arg} needs a value");
                }

                return args[++i];
            }

            try
            {
                switch (arg)
                {
                    case "--headless":
                        o.Headless = true;
                        break;
                    case "--data-dir":
                        o.DataDirectory = Next();
                        break;
                    case "--scene":
                        o.Scene = Next();
                        break;
                    case "--script":
                        o.Script = Next();
                        break;
                    case "--ads":
                        o.AdsProfile = Next();
                        if (Ads.AdProfile.Named(o.AdsProfile) == null)
                        {
                            throw new FormatException($"there is no ads profile '{o.AdsProfile}'");
                        }

                        break;
                    case "--size":
                        var size = Next().Split('x', 'X');
                        if (size.Length != 2 || !int.TryParse(size[0], out var w) || !int.TryParse(size[1], out var h) || w < 160 || h < 120)
                        {
                            throw new FormatException("--size takes WIDTHxHEIGHT, at least 160x120");
                        }

                        (o.Width, o.Height) = (w, h);
                        break;
                    case "--seed":
                        o.Seed = int.Parse(Next(), CultureInfo.InvariantCulture);
                        break;
                    case "--frames":
                        o.Frames = long.Parse(Next(), CultureInfo.InvariantCulture);
                        break;
                    case "--log":
                        o.LogFile = Next();
                        break;
                    case "--gallery":
                        o.GalleryDirectory = Next();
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

        return o;
    }
}
