using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.Play.Dashboard;
using Kerbside.Game.Play.Hud;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Engine.Ui.Anchors;

namespace Kerbside.Game.Scenes;

/// <summary>
/// The dashboard drawer of the level's HUD: a round button under the pause button, and beside it a
/// dark drawer of five groups (lights and signals, assists, camera and recording, quality, time and
/// gears). It keeps to the top left, under the banner strip and the hits chip, above the steering
/// and clear of the car, at 4:3 as at 16:9.
/// </summary>
internal static class DashboardUi
{
    /// <summary>The drawer's top: under the hits chip, which sits below the banner strip.</summary>
    public const float Top = Kit.BelowBanner + 120;
    public const float Left = 186;
    public const float RowPitch = 66;
    public const float ButtonPitch = 80;
    public const float CaptionWidth = 104;
    public static readonly Vector2 ButtonSize = new(72, 56);

    private static readonly (string Caption, (ButtonType Type, string Label, IconKind? Icon)[] Buttons)[] _groups =
    [
        ("LIGHTS", [(ButtonType.Headlights, "LAMP", null), (ButtonType.LeftIndicator, "", IconKind.ArrowLeft), (ButtonType.RightIndicator, "", IconKind.ArrowRight), (ButtonType.HazardLights, "HAZ", null)]),
        ("ASSIST", [(ButtonType.ABS, "ABS", null), (ButtonType.ESP, "ESP", null), (ButtonType.TCS, "TCS", null), (ButtonType.SH, "SH", null)]),
        ("VIEW", [(ButtonType.ChangeCamera, "", IconKind.Camera), (ButtonType.Record, "REC", null), (ButtonType.Replay, "", IconKind.Replay), (ButtonType.Neutral, "", IconKind.Pause)]),
        ("QUALITY", [(ButtonType.Low, "LOW", null), (ButtonType.Med, "MED", null), (ButtonType.High, "HIGH", null)]),
        ("TIME", [(ButtonType.SlowMo, "SLOW", null), (ButtonType.GearDown, "G-", null), (ButtonType.GearUp, "G+", null)]),
    ];

    /// <summary>Builds the button and the hidden drawer on the HUD panel; returns the drawer's component.</summary>
    public static DashboardDrawer Build(GameObject hud, List<Image> tinted)
    {
        var open = Kit.Round(hud, IconKind.Car).At(TopLeft, 36, Top - 4);
        var owner = open.GameObject.AddComponent<DashboardDrawer>();
        open.OnClick(owner.DashboardPressed);
        if (open.Icon != null)
        {
            tinted.Add(open.Icon);
        }

        var width = 28 + CaptionWidth + (4 * ButtonPitch);
        var height = 24 + (_groups.Length * RowPitch);
        // A short canvas (21:9) would bring the drawer's lower rows over the steering: it shrinks instead.
        var drawer = UiKit.DarkChip(hud, "DashboardDrawer", new Vector2(width, height)).At(TopLeft, Left, Top - 4).KeepClearAbove(ParkingScene.SteeringTop + 16).GameObject;
        var buttons = new List<UIDashboardButton>();
        var gears = new List<GameObject>();
        for (var row = 0; row < _groups.Length; row++)
        {
            var (caption, entries) = _groups[row];
            var y = 12 + (RowPitch * row) + (RowPitch / 2);
            var label = UiKit.Heading(drawer, caption + "Caption", caption, TypeSizes.Small - 4, Palette.White.WithAlpha(0.8f)).At(TopLeft, 20, y - 18).Size(CaptionWidth, 36);
            label.Alignment = TextAlignment.Left;
            for (var i = 0; i < entries.Length; i++)
            {
                var (type, text, icon) = entries[i];
                var b = Button(drawer, type, text, icon).At(TopLeft, 20 + CaptionWidth + (ButtonPitch * i), y - (ButtonSize.Y / 2));
                var dash = b.GameObject.AddComponent<UIDashboardButton>();
                dash._buttonType = type;
                dash.label = b.Label;
                b.OnClick(dash.OnClicked);
                buttons.Add(dash);
                if (type is ButtonType.GearUp or ButtonType.GearDown)
                {
                    gears.Add(b.GameObject);
                }

                if (b.Icon != null)
                {
                    tinted.Add(b.Icon);
                }
            }
        }

        owner.drawer = drawer;
        owner.buttons = [.. buttons];
        owner.gearButtons = [.. gears];
        drawer.SetActive(false);
        return owner;
    }

    // Assists show their state on a light face (white on, grey off); the rest are dark HUD keys.
    private static KitButton Button(GameObject drawer, ButtonType type, string text, IconKind? icon)
    {
        var assist = type is ButtonType.ABS or ButtonType.ESP or ButtonType.TCS or ButtonType.SH;
        var b = Kit.Pill(drawer, text, assist ? ButtonKind.Secondary : ButtonKind.Dark, icon).Size(ButtonSize.X, ButtonSize.Y).Named("Dash" + type);
        if (b.Label != null)
        {
            b.Label.FontSize = TypeSizes.Small - 4;
        }

        if (b.Icon != null)
        {
            b.Icon.Size(36, 36);
        }

        b.Arrange();
        return b;
    }
}
