/*
 * Drives the cross-promotion icon against a local promotion server and checks which app is
 * promoted, what is stored and what is logged. Each test writes any feed, settings or picture it
 * needs to _site before it starts a run through _rig. It then steps frames until the icon or an
 * app is there, and turns the rotation with ProcessTextData. The marks for apps already shown are
 * kept in PreferenceStore under the package name, and the rig's data folder outlives a run, so a
 * second Start carries on where the first stopped.
 */
using Kerbside.Engine.Device;
using Kerbside.Engine.Persistence;
using Kerbside.Game.Popups;
using Kerbside.Game.Tests.Net;
using Kerbside.PromoServer;

namespace Kerbside.Game.Tests.Popups;

public sealed class CrossPromoTests : IDisposable
{
    /// <summary>
    /// Declared in the order the default feed lists them, which the expected rotations rely on.
    /// Feed lines and picture names add the category as a suffix, as in
    /// com.lanternworks.towtruck_3.
    /// </summary>
    private const string TowTruck = "com.lanternworks.towtruck";
    private const string Valet = "com.pebblebay.valetrush";
    private const string Bus = "com.mintgrove.busdepot";
    /// <summary>
    /// xUnit builds a new instance for each test case, so marks and rewritten files do not leak
    /// from one case into the next.
    /// </summary>
    private readonly PromoRig _rig = new();
    private readonly PromoSite _site = PromoSite.WithContent();

    // These tests turn the rotation by hand. The served period (20 s of game time, about a second
    // of stepping) could otherwise turn it once more while a busy machine stretches a wait for the icon.
    public CrossPromoTests() => _site.Write(PromoContent.SettingsFile, "3600\n");

    public void Dispose()
    {
        // The run ends before its server does, so no request of the game is left facing a stopped
        // site.
        _rig.Dispose();
        _site.Dispose();
    }

    [Fact]
    public void Menu_ShowsTheFirstAppOfItsCategory_ATapOpensItsPageAndMovesOn()
    {
        _rig.Start(_site.Address, menu: true);

        Assert.True(_rig.WaitForIcon());
        Assert.Equal(TowTruck, _rig.Promo.appPackage);
        Assert.Equal(Category.Parking, _rig.Promo.selectCategory);
        Assert.Equal([TowTruck + "_3", Valet + "_3", Bus + "_3"], _rig.Promo.appsText);
        // The mark is written when the app comes up, before any tap.
        Assert.Equal(1, PreferenceStore.GetInt(TowTruck));

        // A tap opens the page of the app on show and then advances, so the last link is the tow
        // truck's while appPackage already names the next app.
        _rig.Promo.cpIcon!.GetComponent<Engine.Ui.Button>()!.OnClick.Invoke();

        Assert.EndsWith("?id=" + TowTruck, Links.OpenedBy(_rig.Runtime)[^1], StringComparison.Ordinal);
        Assert.Equal(Valet, _rig.Promo.appPackage);
        Assert.Equal(1, PreferenceStore.GetInt(Valet));
        Assert.True(_rig.WaitForIcon());
    }

    [Fact]
    public void SecondRun_SkipsTheAppsAlreadyShown_AndAFinishedCycleStartsAgain()
    {
        _rig.Start(_site.Address);
        Assert.True(_rig.WaitForIcon());
        _rig.Promo.ProcessTextData();
        Assert.Equal(Valet, _rig.Promo.appPackage);

        // The first run marked two apps, so this one begins with the third.
        _rig.Start(_site.Address);
        Assert.True(_rig.WaitForIcon());
        Assert.Equal(Bus, _rig.Promo.appPackage);

        _rig.Promo.ProcessTextData();
        Assert.Equal(TowTruck, _rig.Promo.appPackage);
        // Moving on from the last app clears the marks, and the app that opens the new cycle is
        // marked at once, hence 1, 0, 0.
        Assert.Equal([1, 0, 0], new[] { TowTruck, Valet, Bus }.Select(PreferenceStore.GetInt));
    }

    [Fact]
    public void HiddenIcon_SkipsRotationSteps_AndShowingItAgainPutsTheSameAppsPictureOn()
    {
        _rig.Start(_site.Address);
        Assert.True(_rig.WaitForIcon());

        CrossPromo.HideCrossPromotionIcon();
        _rig.Promo.ProcessTextData();
        Assert.False(_rig.IconShown);
        Assert.Equal(TowTruck, _rig.Promo.appPackage);

        CrossPromo.ShowCrossPromotionIcon();
        // The picture was already up before the icon was hidden, so a short wait is enough.
        Assert.True(_rig.WaitForIcon(0.5));
    }

    /// <summary>
    /// Each row holds a feed, the category and the expected order. With Parking, lines ending in _5
    /// are passed over; Uncategorized takes both kinds. When the com.kerbside.parking line ends in
    /// _0, the order includes that package and the _5 line despite Parking. The last row drops the
    /// blank line, the repeat, names without a dot, the suffix x and the empty name, but accepts
    /// d.four with its trailing line break.
    /// </summary>
    public static TheoryData<string, Category, string[]> Rotations => new()
    {
        { "com.kerbside.parking_3\na.one_3\nb.two_5\nc.three_3\nd.four_3\ne.five_5", Category.Parking, ["a.one", "c.three", "d.four", "a.one"] },
        { "a.one_3\nb.two_5", Category.Uncategorized, ["a.one", "b.two", "a.one"] },
        { "com.kerbside.parking_0\na.one_3\nb.two_5", Category.Parking, ["com.kerbside.parking", "a.one", "b.two"] },
        { "a.one_3\n\nCash_3\na.one_3\nb_two_3\nc.three_x\n_3\nd.four_3\r\n", Category.Parking, ["a.one", "d.four", "a.one"] },
    };

    [Theory]
    [MemberData(nameof(Rotations))]
    public void Rotation_FollowsTheFeed_InOrder_AndTheFeedWritesNoKeyOfTheGame(string feed, Category own, string[] promoted)
    {
        _site.Write(PromoContent.FeedFile, feed);
        _rig.Start(_site.Address);
        // Promo exists only after Start, and the category has to be in place before the frames
        // below pick the first app.
        _rig.Promo.selectCategory = own;
        // Package names serve as preference keys, so a feed line such as Cash_3 would overwrite
        // the player's coins if it were accepted.
        var cash = PreferenceStore.GetInt("Cash");
        // Waits for the package and not the icon, so the rows need no pictures for their invented
        // apps.
        Assert.True(Frames.Until(_rig.Runtime, () => _rig.Promo.appPackage.Length > 0));

        var seen = new List<string> { _rig.Promo.appPackage };
        for (var k = 1; k < promoted.Length; k++)
        {
            _rig.Promo.ProcessTextData();
            seen.Add(_rig.Promo.appPackage);
        }

        Assert.Equal(promoted, seen);
        Assert.Equal(cash, PreferenceStore.GetInt("Cash"));
    }

    [Fact]
    public void Feed_IsCapped_AndDuplicatesCountOnce()
    {
        // Makes 151 lines with 150 different names, because app.n1_3 comes first and again in its
        // usual place. Neither the repeat nor the lines beyond the cap are reported as skipped.
        var lines = Enumerable.Range(0, 150).Select(n => $"app.n{n}_3").Prepend("app.n1_3");

        var parsed = PromoFeed.Parse(string.Join("\n", lines), out var skipped);

        Assert.Equal(PromoFeed.MaxCandidates, parsed.Count);
        Assert.Equal(parsed.Count, parsed.Distinct().Count());
        Assert.Equal("app.n1_3", parsed[0]);
        Assert.Empty(skipped);
    }

    public static TheoryData<string> BadServers => new()
    {
        "garbage feed",
        "empty feed",
        "period abc",
        "random picture",
        "50 MB picture",
        "no server",
        "silent server",
    };

    [Theory]
    [MemberData(nameof(BadServers))]
    public void BadServer_IsOneLogLine_NoIcon_AndTheFrameRunsOn(string kind)
    {
        using var silent = new SilentServer();
        // Read before the switch, so that the "no server" case still hands the game an address
        // after the site has stopped.
        var server = _site.Address;
        var random = new byte[3000];
        // The fixed seed gives the same bytes in every run, so a failure can be repeated.
        new Random(3).NextBytes(random);
        switch (kind)
        {
            case "garbage feed":
                _site.Write(PromoContent.FeedFile, "\u0001\u00ff<html>\n;;;\n" + new string('x', 500));
                break;
            case "empty feed":
                _site.Write(PromoContent.FeedFile, "");
                break;
            case "period abc":
                _site.Write(PromoContent.SettingsFile, "abc");
                break;
            case "random picture":
                _site.Write("games/" + TowTruck + "_3", random);
                break;
            case "50 MB picture":
                _site.Write("games/" + TowTruck + "_3", new byte[50 * 1024 * 1024]);
                break;
            case "no server":
                _site.Stop();
                break;
            case "silent server":
                server = silent.Address;
                break;
        }

        using var log = new LogCapture(server);
        _rig.Start(server, menu: true);
        // A silent server answers only through the ten-second timeout; the wait leaves room for a
        // machine busy with the rest of the suite, and ends as soon as the warning is there.
        var waited = kind == "silent server" ? PromoFeed.Timeout.TotalSeconds + 10 : 4;
        // The result is not needed, since Assert.Single below fails if no warning came. The extra
        // half second then gives a second warning time to appear and shows that frames still run.
        Frames.Until(_rig.Runtime, () => log.Warnings.Count > 0, waited);
        var frames = Frames.For(_rig.Runtime, 0.5);

        Assert.True(frames > 5);
        Assert.Single(log.Warnings);
        Assert.Empty(log.Errors);
        Assert.False(_rig.IconShown);
    }

    [Fact]
    public void PeriodOfZeroOrLess_ShowsTheFirstApp_AndDoesNotRotate()
    {
        // The spaces and line break round the number are tolerated, and a negative period leaves
        // no repeating call scheduled.
        _site.Write(PromoContent.SettingsFile, " -5 \n");
        _rig.Start(_site.Address);

        Assert.True(_rig.WaitForIcon());
        Assert.Equal(TowTruck, _rig.Promo.appPackage);
        Assert.False(_rig.Promo.IsInvoking(nameof(CrossPromo.ProcessTextData)));
    }
}
