using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;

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

    private void DrawFullScreen(Texture? picture)
    {
        if (picture == null)
        {
            return;
        }

        var screen = Runtime.Current.Screen;
        Overlay.Tint = Color.White;
        Overlay.DrawTexture(picture, 0, 0, screen.Width, screen.Height);
        Overlay.Tint = Color.White;
    }
}
