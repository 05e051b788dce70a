using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Ui;
using Kerbside.Game.Popups;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Engine.Ui.Anchors;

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

        var canvas = Kit.Canvas("CrossPromoCanvas", IconSortOrder, go.Transform);

        // Pinned by its centre, so the bounce grows it evenly about the middle.
        var centre = IconPosition + new Vector2(IconSize / 2);
        var icon = Kit.Child(canvas, nameof(CrossPromo.cpIcon)).Size(IconSize, IconSize).At(TopLeft, centre.X, centre.Y).Pivot(0.5f, 0.5f);
        promo.cpIcon = icon.AddComponent<Image>();
        promo.cpIcon.PreserveAspect = true;
        var tap = icon.AddComponent<Button>();
        tap.TargetGraphic = promo.cpIcon;
        tap.OnClick.AddListener(promo.OnClickListener);
        var animator = icon.AddComponent<Animator>();
        animator.Controller = PromoIconMotion.Controller();
        animator.TimeMode = MotionTime.Unscaled;
        icon.SetActive(false);

        promo.downloadedImagesParent = Kit.Child(canvas, nameof(CrossPromo.downloadedImagesParent)).Transform;
    }
}
