/*
 * Picks an advert's wording; only Rewarded also gets a progress bar.
 */
namespace Kerbside.Engine.Ads;

public enum AdFormat
{
    Interstitial,
    Rewarded,
    AppOpen,
    Banner,
}
