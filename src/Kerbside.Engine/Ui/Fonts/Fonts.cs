using Kerbside.Engine.Core;

namespace Kerbside.Engine.Ui;

/// <summary>
/// The game's two typefaces: DejaVu Sans for body text and DejaVu Sans Bold for headings and
/// numbers, found once per process in the system font folders. Without them texts fall back to
/// the built-in bitmap font, and one log line says so.
/// </summary>
public static class Fonts
{
    private static readonly Lazy<(FontFace Regular, FontFace Bold)> _faces = new(Discover, LazyThreadSafetyMode.ExecutionAndPublication);

    public static FontFace Regular => _faces.Value.Regular;

    public static FontFace Bold => _faces.Value.Bold;

    public static FontFace For(bool bold) => bold ? Bold : Regular;

    /// <summary>Looks the faces up in the given folders; for tests and for hosts that ship their own fonts.</summary>
    internal static (FontFace Regular, FontFace Bold) Discover(IReadOnlyList<string> folders, bool askFontconfig)
    {
        var regularPath = FontLocator.Find("DejaVuSans.ttf", "DejaVu Sans", folders, askFontconfig);
        var boldPath = FontLocator.Find("DejaVuSans-Bold.ttf", "DejaVu Sans:bold", folders, askFontconfig);
        var regular = regularPath != null ? FontFace.Load("DejaVu Sans", regularPath) : null;
        var bold = boldPath != null ? FontFace.Load("DejaVu Sans Bold", boldPath) : null;
        if (regular == null)
        {
            Log.Warning("DejaVu Sans was not found in the system font folders; texts use the built-in bitmap font.");
            return (FontFace.Estimated("built-in", bold: false), FontFace.Estimated("built-in bold", bold: true));
        }

        return (regular, bold ?? regular);
    }

    private static (FontFace, FontFace) Discover() => Discover(FontLocator.DefaultFolders(), askFontconfig: true);
}
