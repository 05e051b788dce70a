using System.Globalization;
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;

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
        var canvas = new GameObject("DemoCanvas");
        canvas.AddComponent<Canvas>();

        var panel = UiKit.Panel(canvas, "DemoPanel", new Vector2(640, 960));
        panel.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(-40, 0), new Vector2(640, 960));
        var root = panel.GameObject;

        var title = UiKit.Heading(root, "Title", "Toolkit", TypeSizes.Heading, Palette.Navy);
        title.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(560, 80));

        var play = UiKit.PillButton(root, "PlayButton", "PLAY", ButtonKind.Primary, IconKind.Play, 400);
        play.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 130), play.RectTransform.SizeDelta);

        var volume = UiKit.Body(root, "VolumeLabel", "Volume", TypeSizes.Small);
        volume.Alignment = TextAlignment.Left;
        volume.RectTransform.Place(new Vector2(0, 0), new Vector2(50, 275), new Vector2(540, 40));
        var slider = UiKit.Slider(root, "VolumeSlider", 520, 0.6f);
        slider.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 335), slider.RectTransform.SizeDelta);

        var list = UiKit.ScrollList(root, "levels", new Vector2(560, 400));
        list.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 410), new Vector2(560, 400));
        var content = list.Content!.GameObject;
        for (var i = 0; i < 15; i++)
        {
            Tile(content, i);
        }

        TileGrid.Arrange(list.Content, new Vector2(160, 160), new Vector2(20, 20), columns: 3, padding: 10);

        var icons = UiKit.DarkChip(root, "Icons", new Vector2(560, 100));
        icons.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(560, 100));
        for (var i = 0; i < _row.Length; i++)
        {
            var icon = UiKit.Icon(icons.GameObject, _row[i].ToString(), _row[i], 60, i == _row.Length - 1 ? Palette.Gold : Palette.White);
            icon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(24 + (i * 76), 0), new Vector2(60, 60));
            icon.RectTransform.Pivot = new Vector2(0, 0.5f);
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
