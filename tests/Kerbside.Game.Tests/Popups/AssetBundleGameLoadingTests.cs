/*
 * Runs the bonus level screen against a local promo server and checks the download, the stored
 * copy, refused bundles, a stopped server and play of the bonus level. Visit opens the screen and
 * returns the status lines it showed, which the tests compare along with the AssetLoaded
 * preference and the file on disk. The rig holds the game and its data folder, the site the served
 * content; both belong to one test and are disposed after it.
 */
using Kerbside.Engine.Core;
using Kerbside.Game.Flow;
using Kerbside.Game.Play;
using Kerbside.Game.Popups;
using Kerbside.Game.Progress;
using Kerbside.Game.State;
using Kerbside.Game.Tests.Net;
using Kerbside.PromoServer;

namespace Kerbside.Game.Tests.Popups;

public sealed class AssetBundleGameLoadingTests : IDisposable
{
    private const string LastScene = "Night Market";
    private readonly PromoRig _rig = new();
    private readonly PromoSite _site = PromoSite.WithContent();

    public void Dispose()
    {
        _rig.Dispose();
        _site.Dispose();
    }

    private string Stored => AssetBundleGameLoading.StoredPath(_rig.DataPath);

    /// <summary>
    /// Read from the site's folder on each use, so it reflects whatever bundle is there at that
    /// moment.
    /// </summary>
    private byte[] Served => File.ReadAllBytes(Path.Combine(_site.Root, PromoContent.BundleFile));

    [Fact]
    public void FirstRun_Downloads_ASecondRun_ReadsTheStoredCopy_WithTheServerStopped()
    {
        Assert.Equal([AssetBundleGameLoading.Downloading, AssetBundleGameLoading.Loaded + LastScene], Visit());
        Assert.Equal(AssetBundleGameLoading.Stored, Keys.AssetLoaded.Get());
        // The spaces round the slashes are part of the path, and the ordinal comparison holds them
        // exactly.
        Assert.EndsWith("/ assetbundles / test", Stored, StringComparison.Ordinal);
        Assert.Equal(Served, File.ReadAllBytes(Stored));

        _site.Stop();

        // With the server stopped only the stored copy can have loaded it.
        Assert.Equal([AssetBundleGameLoading.Loaded + LastScene], WithoutFleeting(Visit()));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("missing")]
    public void DamagedStoredCopy_IsOneLogLine_AndHealsByDownloadingAgain(string damage)
    {
        // The first visit leaves a good copy and the preference that says so; the damage comes
        // after, so the next visit still tries the stored copy before it downloads.
        Visit();
        if (damage == "missing")
        {
            File.Delete(Stored);
        }
        else
        {
            File.WriteAllBytes(Stored, Served[..(Served.Length / 2)]);
        }

        using var log = new LogCapture("stored copy");
        Assert.Equal([AssetBundleGameLoading.Downloading, AssetBundleGameLoading.Loaded + LastScene], WithoutFleeting(Visit()));
        Assert.Single(log.Warnings);
        Assert.Equal(AssetBundleGameLoading.Stored, Keys.AssetLoaded.Get());
        Assert.Equal(Served, File.ReadAllBytes(Stored));
    }

    /// <summary>
    /// These names pick the arms of the switch in the test below; "not a zip" has no arm of its own
    /// and falls to the default.
    /// </summary>
    public static TheoryData<string> Refused => new() { "climbing entry", "1 GB entry", "broken level", "not a zip" };

    [Theory]
    [MemberData(nameof(Refused))]
    public void RefusedBundle_SaysSo_AndStoresNothing(string kind)
    {
        // A real level's text goes into the first two bundles, so the entry's path or its claimed
        // size is what gets them refused, not their content.
        var level = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Content", "Levels", "level-000.json"));
        // Each arm spoils one thing: an entry path that climbs out of its folder, a claimed size
        // of 1L << 30 (1,073,741,824) bytes, a level whose ground is a bare number, and bytes that
        // only begin like a zip.
        _site.Write(PromoContent.BundleFile, kind switch
        {
            "climbing entry" => BundleBytes.Zip(("manifest.json", BundleBytes.Manifest("../../evil")), ("../../evil", BundleBytes.Utf8(level))),
            "1 GB entry" => BundleBytes.ClaimSize(BundleBytes.Zip(("manifest.json", BundleBytes.Manifest("big.json")), ("big.json", BundleBytes.Utf8(level))), "big.json", 1L << 30),
            "broken level" => BundleBytes.Zip(("manifest.json", BundleBytes.Manifest("a.json")), ("a.json", BundleBytes.Utf8("{\"ground\": 3}"))),
            _ => BundleBytes.Utf8("PK but nothing more"),
        });

        using var log = new LogCapture(_site.Address);
        Assert.Equal([AssetBundleGameLoading.Downloading, AssetBundleGameLoading.Refused], Visit());
        Assert.Single(log.Warnings);
        Assert.Equal(0, Keys.AssetLoaded.Get());
        Assert.False(File.Exists(Stored));
    }

    [Fact]
    public void DeadServer_IsOneLogLine_KeepsDownloading_AndStoresNothing()
    {
        _site.Stop();

        using var log = new LogCapture("Bonus levels");
        // No final status ever comes here, so Visit runs to its limit and returns the one line it
        // saw.
        Assert.Equal([AssetBundleGameLoading.Downloading], Visit());
        Assert.Single(log.Warnings);
        Assert.Equal(0, Keys.AssetLoaded.Get());
        Assert.False(File.Exists(Stored));
        Assert.False(Objects.FindFirst<AssetBundleGameLoading>()!.playButton!.ActiveSelf);
    }

    [Fact]
    public void BonusLevel_PlaysInParking_WithItsOwnHitLimit_PaysLikeALevel_AndOpensNothing()
    {
        Visit();
        var level = Keys.Level.Get();
        // The lock and the cash are noted before play, since the test compares them with their
        // values after the level is completed.
        var nextLock = Keys.LevelLocked(level + 1).Get();
        var cash = Keys.Cash.Get();

        Objects.FindFirst<AssetBundleGameLoading>()!.LoadAssetBundleScene();
        _rig.Runtime.RunFrame(1f / 60f);

        Assert.Equal(SceneNames.Parking, _rig.Runtime.Scenes.ActiveName);
        // The manager must hold the very template that the bonus play offers, not an equal one or
        // one of its own levels.
        Assert.Same(BonusPlay.Template, Game_Manager.Instance!.CurrentLevelPrefab);
        Frames.For(_rig.Runtime, 0.1);
        _rig.Runtime.RunFrame(3f);
        var car = Objects.FindFirst<Car_Manager>()!;
        Assert.Equal(BonusPlay.HitLimit, car.TotalDamages);

        // Called directly to complete the level without driving to the zone; the cash must then
        // rise by exactly the completion bonus while the next level's lock stays as it was.
        car.ParticlesExplosion();
        Assert.True(Frames.Until(_rig.Runtime, () => Keys.Cash.Get() == cash + Keys.BonusCoinsOncomplete.Get()));
        Assert.Equal(nextLock, Keys.LevelLocked(level + 1).Get());

        Objects.FindFirst<LevelCompleteManager>()!.Next();
        Frames.For(_rig.Runtime, 0.1);
        Assert.False(BonusPlay.IsActive);
    }

    // One visit of the bonus screen: the status lines it showed, in order, once it has settled.
    // The stored copy is read off the frame thread; when it reads within the frame that asked for
    // it, its status is replaced before any frame ends with it on show.
    private static List<string> WithoutFleeting(List<string> seen) =>
        seen.Where(s => s != AssetBundleGameLoading.LoadingFromMemory).ToList();

    /// <summary>
    /// Opens the screen and notes each status as it changes: frames showing nothing, Downloading,
    /// Downloading, Loaded give two entries. Settled both records and decides when to stop, and the
    /// result of the wait is ignored, so a visit that never settles still returns what it saw.
    /// </summary>
    private List<string> Visit()
    {
        _rig.StartScene(_site.Address, "BonusLoading");
        var seen = new List<string>();
        bool Settled()
        {
            var text = Objects.FindFirst<AssetBundleGameLoading>()!.labelText!.Value;
            if (text.Length > 0 && (seen.Count == 0 || seen[^1] != text))
            {
                seen.Add(text);
            }

            // The loaded status carries the scene's name after it, so only its start is compared,
            // while the refusal is matched whole.
            return text.StartsWith(AssetBundleGameLoading.Loaded, StringComparison.Ordinal) || text == AssetBundleGameLoading.Refused;
        }

        Frames.Until(_rig.Runtime, Settled, 30);
        return seen;
    }
}
