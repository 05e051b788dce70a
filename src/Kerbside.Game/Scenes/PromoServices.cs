using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Ui;
using Kerbside.Game.Popups;
using static Kerbside.Game.Scenes.ScreenParts;

namespace Kerbside.Game.Scenes;

/// <summary>Builds the kept cross-promotion object: the component, the icon on a canvas of its own, and the hidden pictures' parent.</summary>
public static class PromoServices
{
    /// <summary>Above the menu, below the popups and the coin store.</summary>
    public const int IconSortOrder = 40;

    /// <summary>The icon's place on the menu: the left side, between the quit button and the small choices.</summary>
    public static readonly Vector2 IconPosition = new(50, 200);

    public const float IconSize = 190;

    public static void BuildCrossPromo()
    {
        // A kept icon stays; a copy would only reset the rotation and remove itself again.
        if (CrossPromo.Live != null)
        {
            return;
        }

        var go = new GameObject(nameof(CrossPromo));
        var promo = go.AddComponent<CrossPromo>();
        promo.storeSettingLink = PromoServer.File(PromoServer.SettingsPath);
        promo.storeTextLink = PromoServer.File(PromoServer.FeedPath);
        promo.storeImagesFolderLink = PromoServer.File(PromoServer.PicturesPath);
        promo.selectCategory = Category.Parking;

        var canvas = Canvas("CrossPromoCanvas", IconSortOrder, go.Transform);
        var icon = new GameObject(nameof(CrossPromo.cpIcon), canvas.Transform);
        // Pinned by its centre, so the bounce grows it evenly about the middle.
        var size = new Vector2(IconSize, IconSize);
        var rect = RectTransform.Require(icon);
        rect.Place(TopLeft, IconPosition, size);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = IconPosition + (size / 2);
        promo.cpIcon = icon.AddComponent<Image>();
        promo.cpIcon.PreserveAspect = true;
        var tap = icon.AddComponent<Button>();
        tap.TargetGraphic = promo.cpIcon;
        tap.OnClick.AddListener(promo.OnClickListener);
        var animator = icon.AddComponent<Animator>();
        animator.Controller = PromoIconMotion.Controller();
        animator.TimeMode = MotionTime.Unscaled;
        icon.SetActive(false);

        var pictures = new GameObject(nameof(CrossPromo.downloadedImagesParent), canvas.Transform);
        RectTransform.Require(pictures);
        promo.downloadedImagesParent = pictures.Transform;
    }
}
