using System.Globalization;
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using static Kerbside.Engine.Ui.Anchors;

namespace Kerbside.Game.Ui.Kit;

/// <summary>
/// The interface half of the toolkit demo: a panel at the right of the screen with a button, a
/// slider, a scroll list of level tiles and a row of icons, over the 3D car park.
/// </summary>
public static class DemoPanel
{
    private static readonly IconKind[] _row =
        [IconKind.Pause, IconKind.Camera, IconKind.Horn, IconKind.Boost, IconKind.Handbrake, IconKind.SteeringWheel, IconKind.Coin];

    public static GameObject Build()
    {
        var canvas = Kit.Canvas("DemoCanvas");
        var root = UiKit.Panel(canvas, "DemoPanel", new Vector2(640, 960)).At(Right, -40, 0).GameObject;
        UiKit.Heading(root, "Title", "Toolkit", TypeSizes.Heading, Palette.Navy).At(Top, 0, 30).Size(560, 80);

        // The scene's driver binds the button itself.
        Kit.Pill(root, "PLAY", ButtonKind.Primary, IconKind.Play).Width(400).At(Top, 0, 130).Named("PlayButton");

        UiKit.Body(root, "VolumeLabel", "Volume", TypeSizes.Small).At(TopLeft, 50, 275).Size(540, 40).Alignment = TextAlignment.Left;
        UiKit.Slider(root, "VolumeSlider", 520, 0.6f).At(Top, 0, 335);

        var list = UiKit.ScrollList(root, "levels", new Vector2(560, 400)).At(Top, 0, 410);
        var content = list.Content!.GameObject;
        for (var i = 0; i < 15; i++)
        {
            Tile(content, i);
        }

        TileGrid.Arrange(list.Content, new Vector2(160, 160), new Vector2(20, 20), columns: 3, padding: 10);

        var icons = UiKit.DarkChip(root, "Icons", new Vector2(560, 100)).At(Bottom, 0, -30);
        var slots = Kit.Grid(Left, 24, 0, 76, 0, _row.Length, _row.Length);
        for (var i = 0; i < _row.Length; i++)
        {
            UiKit.Icon(icons.GameObject, _row[i].ToString(), _row[i], 60, i == _row.Length - 1 ? Palette.Gold : Palette.White).At(slots[i]);
        }

        return canvas;
    }

    /// <summary>A level tile: number large, a lock on the later ones, a video badge on one.</summary>
    private static void Tile(GameObject content, int index)
    {
        var locked = index >= 9;
        var tile = UiKit.PillButton(content, $"levels_{index}", (index + 1).ToString(CultureInfo.InvariantCulture), locked ? ButtonKind.Secondary : ButtonKind.Confirm, null, 160);
        tile.Background!.Sprite = Shapes.Raised(154, 26, UiKit.ButtonEdge);
        tile.PressedSprite = Shapes.Raised(154, 26, UiKit.ButtonEdge, pressed: true);
        tile.Label!.FontSize = TypeSizes.Heading;
        tile.SetLabel(tile.Label.Value);
        if (locked)
        {
            tile.Background.Color = Palette.PanelRim;
            tile.Label.GameObject.SetActive(false);
            var lockIcon = UiKit.Icon(tile.Content!.GameObject, "Lock", index == 9 ? IconKind.Video : IconKind.Lock, 64, index == 9 ? Palette.Violet : Palette.Navy);
            lockIcon.RectTransform.AnchoredPosition = Vector2.Zero;
        }
    }
}
