using Kerbside.Engine.Core;
using Kerbside.Engine.Ads;

namespace Kerbside.Game.Ads;

public sealed partial class AdsInappManager
{
    /// <summary>While an advert is pending the matching picture covers the whole screen, above every other element.</summary>
    protected override void OnOverlay()
    {
        if (isDisplayingAd)
        {
            DrawFullScreen(LoadingAd);
        }

        if (isWaitingForRewarded)
        {
            DrawFullScreen(LoadingAd);
        }

        if (isWaitingForNoAdAvailable)
        {
            DrawFullScreen(NoAdAvailable);
        }
    }

    private static void DrawFullScreen(PaintedNotice? picture)
    {
        var screen = Runtime.Current.Screen;
        picture?.Draw(screen.Width, screen.Height);
    }
}
