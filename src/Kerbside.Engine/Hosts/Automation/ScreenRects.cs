using Kerbside.Engine.Ads;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;

namespace Kerbside.Engine.Hosts.Automation;

/// <summary>Where things sit in the window, in pixels, for scripts that check a layout.</summary>
internal static class ScreenRects
{
    /// <summary>The name scripts use for the banner strip on show.</summary>
    public const string BannerName = "Banner";

    /// <summary>
    /// The shown object's rectangle, or that of the element whose click calls the operation so named;
    /// for <see cref="BannerName"/> with no such object, the first shown banner's.
    /// </summary>
    public static UiRect? Find(Runtime runtime, string name)
    {
        if (ObjectLookup.FindObject(runtime, name) is { } go && ObjectLookup.IsShown(go) && go.GetComponent<RectTransform>() is { } rect)
        {
            return rect.ScreenRect;
        }

        if (ObjectLookup.FindElement(runtime, name) is { } element)
        {
            return element.RectTransform.ScreenRect;
        }

        return name == BannerName ? ShownBanner(runtime) : null;
    }

    private static UiRect? ShownBanner(Runtime runtime)
    {
        if (runtime.GetModule<AdSimulation>() is not { } ads)
        {
            return null;
        }

        foreach (var strip in ads.Banners)
        {
            if (strip.IsVisible)
            {
                var (x, y, w, h) = strip.Bounds(runtime.Screen.Width, runtime.Screen.Height);
                return new UiRect(x, y, w, h);
            }
        }

        return null;
    }
}
