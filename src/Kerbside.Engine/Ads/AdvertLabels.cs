/*
 * Builds its texts once, in the constructor, from the owner's network, format and ad unit, so that
 * drawing a frame only picks ready-made Utf8Text objects. AdvertLayer takes its status lines from
 * Countdown, Waiting and Ready, and the number on the locked close button from Digits.
 */
namespace Kerbside.Engine.Ads;

/// <summary>Every text a shown advert can draw, built when it is shown.</summary>
internal sealed class AdvertLabels
{
    private readonly Utf8Text[] _countdown;

    public AdvertLabels(IAdvertOwner owner)
    {
        Title = new Utf8Text("TEST ADVERT");
        Source = new Utf8Text($"{NetworkName(owner.Network)} - {FormatName(owner.Format)}");
        Unit = new Utf8Text($"Ad unit: {owner.AdUnitId}");
        (Waiting, Ready) = owner.Format switch
        {
            AdFormat.Interstitial => (new Utf8Text("The close button appears shortly"), new Utf8Text("Click X or press Esc to close")),
            AdFormat.Rewarded => (new Utf8Text("Closing now forfeits the reward"), new Utf8Text("Reward earned - click X or press Esc to close")),
            _ => (new Utf8Text("Click X or press Esc to return to the game"), new Utf8Text("Click X or press Esc to return to the game")),
        };
        var prefix = owner.Format == AdFormat.Rewarded ? "Reward in " : "Close in ";
        // One text per whole second from 0 up to RewardDelay inclusive, hence the + 1: a delay of
        // 5 would need 6 entries.
        _countdown = new Utf8Text[(int)ShownAdvert.RewardDelay + 1];
        for (var i = 0; i < _countdown.Length; i++)
        {
            _countdown[i] = new Utf8Text($"{prefix}{i} s");
        }

        // Bare numbers, as many as _countdown has, so the same range of seconds indexes both
        // arrays.
        Digits = new Utf8Text[_countdown.Length];
        for (var i = 0; i < Digits.Length; i++)
        {
            Digits[i] = new Utf8Text(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    public Utf8Text Title { get; }

    public Utf8Text Source { get; }

    public Utf8Text Unit { get; }

    public Utf8Text Waiting { get; }

    public Utf8Text Ready { get; }

    public Utf8Text[] Digits { get; }

    /// <summary>
    /// Clamped, so a count past the table shows the last text instead of throwing.
    /// </summary>
    public Utf8Text Countdown(int seconds) => _countdown[Math.Clamp(seconds, 0, _countdown.Length - 1)];

    public static string NetworkName(AdNetworkId network) => network == AdNetworkId.First ? "First ad network" : "Second ad network";

    public static string FormatName(AdFormat format) => format switch
    {
        AdFormat.Interstitial => "Interstitial",
        AdFormat.Rewarded => "Rewarded",
        AdFormat.AppOpen => "App open",
        _ => "Banner",
    };
}
