using System.Globalization;
using System.Reflection;
using Kerbside.Engine.Device;
using Kerbside.Engine.Ui;

namespace Kerbside.PromoServer;

/// <summary>
/// What the promotion server serves, made by our own code: the settings file (the rotation period in
/// seconds), the feed of promoted apps, a tile picture per feed line under games/, and the bonus
/// level bundle under bundles/.
/// </summary>
public static class PromoContent
{
    public const string SettingsFile = "settings.txt";
    public const string FeedFile = "feed.txt";
    public const string PictureFolder = "games";
    public const string BundleFile = "bundles/bonus-levels.bundle";
    public const int RotationSeconds = 20;

    /// <summary>The bonus levels in bundle order; the game plays the last one listed.</summary>
    public static readonly string[] BonusLevels = ["Harbour Lot.json", "Rooftop Deck.json", "Night Market.json"];

    /// <summary>Invented apps in three categories, and the game itself in category 3 (Parking).</summary>
    public static readonly PromoApp[] Apps =
    [
        new(App.PackageId, 3, "#2D5BD7", "#14285E", IconKind.Car),
        new("com.lanternworks.towtruck", 3, "#F2B233", "#B5651D", IconKind.Car),
        new("com.pebblebay.valetrush", 3, "#3FBF8F", "#1D6E58", IconKind.SteeringWheel),
        new("com.mintgrove.busdepot", 3, "#E0565B", "#8C2331", IconKind.Home),
        new("com.harrowfield.tractorfarm", 4, "#8FBF3F", "#4A6E1D", IconKind.Gear),
        new("com.quietfern.trainyard", 4, "#7A5CE0", "#3B2A8C", IconKind.Boost),
        new("com.sunfolk.kartsprint", 7, "#F27B3A", "#A8361A", IconKind.Trophy),
    ];

    public static string FeedText() => string.Join("\n", Apps.Select(a => a.Line));

    /// <summary>Writes the whole content into <paramref name="folder"/>, replacing what was there of it.</summary>
    public static void Generate(string folder)
    {
        Directory.CreateDirectory(Path.Combine(folder, PictureFolder));
        Directory.CreateDirectory(Path.Combine(folder, Path.GetDirectoryName(BundleFile)!));
        File.WriteAllText(Path.Combine(folder, SettingsFile), RotationSeconds.ToString(CultureInfo.InvariantCulture) + "\n");
        File.WriteAllText(Path.Combine(folder, FeedFile), FeedText());
        foreach (var app in Apps)
        {
            File.WriteAllBytes(Path.Combine(folder, PictureFolder, app.Line), AppTile.Png(app));
        }

        File.WriteAllBytes(Path.Combine(folder, BundleFile), BonusBundle());
    }

    public static byte[] BonusBundle() => LevelPack.Pack(BonusLevels.Select(name => (name, BonusLevelText(name))).ToList());

    private static string BonusLevelText(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("levels/" + name)
            ?? throw new InvalidOperationException($"the bonus level {name} is not built into the server");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
