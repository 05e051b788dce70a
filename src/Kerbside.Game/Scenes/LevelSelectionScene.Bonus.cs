/*
 * Adds the bonus tile to the level grid. BuildGrid calls it after the level tiles with the one
 * extra slot, so level i stays child i of the container. It carries no LevelTile and is never
 * locked here; a press goes straight to the manager.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.Progress;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Engine.Ui.Anchors;

namespace Kerbside.Game.Scenes;

public static partial class LevelSelectionScene
{
    /// <summary>The tile after the last level: a violet "BONUS" tile that leads to the bonus levels.</summary>
    private static void BonusTile(GameObject content, Levels_Manager manager, Slot at)
    {
        // The raised edge adds to the height only, taking its room from the gap between rows.
        var face = Kit.Child(content, Levels_Manager.BonusTileName).AddComponent<Image>().Size(Tile, Tile + UiKit.ButtonEdge).At(at);
        face.Sprite = Shapes.Raised(Tile, UiKit.PanelRadius, UiKit.ButtonEdge);
        face.Color = Palette.Violet;
        var button = face.GameObject.AddComponent<Button>();
        button.PressedSprite = Shapes.Raised(Tile, UiKit.PanelRadius, UiKit.ButtonEdge, pressed: true);
        button.OnClick.AddListener(manager.BonusPressed);
        UiKit.Icon(face.GameObject, "Badge", IconKind.Trophy, 96, Palette.Sunflower).At(Centre, 0, -30);
        UiKit.Heading(face.GameObject, "Label", "BONUS", TypeSizes.Body, Palette.White).At(Bottom, 0, -30).Size(Tile - 30, 50);
    }
}
