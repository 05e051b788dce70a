using static Kerbside.Engine.Ui.Anchors;

namespace Kerbside.Game.Ui.Kit;

// The strip at the top centre where a banner advert shows. Every screen keeps it free of anything
// interactive and of anything that must be read, at every aspect from 4:3 to 21:9: the strip is
// the largest a standard banner gets in canvas units over those aspects, with a little to spare.
public static partial class Kit
{
    /// <summary>Canvas units across the top centre kept for a banner.</summary>
    public const float BannerStripWidth = 1160f;

    /// <summary>Canvas units down from the top kept for a banner.</summary>
    public const float BannerStripHeight = 184f;

    /// <summary>The first canvas row below the strip, with a gap, for pieces at the top centre.</summary>
    public const float BelowBanner = BannerStripHeight + 16f;

    /// <summary>
    /// Where a screen's coin counter goes: the top-right corner under the strip, since beside it
    /// there is no room for the counter on a 4:3 window.
    /// </summary>
    public static Slot CoinsCorner => At(TopRight, -40, BelowBanner);
}
