using System.Globalization;
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.Progress;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Game.Scenes.ProgressUi;

namespace Kerbside.Game.Scenes;

public static partial class LevelSelectionScene
{
    /// <summary>
    /// One level button, laid out locked (a level not yet offered): a sunflower tile with its number,
    /// then in order the violet video badge (hidden), the lock and the number small. The level selection
    /// opens or offers it from its saved state.
    /// </summary>
    private static void LevelButton(GameObject content, Levels_Manager manager, int index, Vector2 at)
    {
        var face = UiKit.Child(content, "levels_" + index).AddComponent<Image>();
        face.Sprite = Shapes.Raised(Tile, UiKit.PanelRadius, UiKit.ButtonEdge);
        face.Color = Palette.Sunflower;
        face.RectTransform.Place(Top, at, new Vector2(Tile, Tile + UiKit.ButtonEdge));
        var button = face.GameObject.AddComponent<Button>();
        button.PressedSprite = Shapes.Raised(Tile, UiKit.PanelRadius, UiKit.ButtonEdge, pressed: true);
        button.OnClick.AddListener(() => manager.LevelSelected(index));
        // A locked tile says so with its veil and lock, at full strength rather than faded.
        button.Colors = ButtonColors.Default with { DisabledAlpha = 1f };
        button.Interactable = false;
        var tile = face.GameObject.AddComponent<LevelTile>();
        tile.button = button;

        tile.Face = face;

        var number = UiKit.Heading(face.GameObject, "Number", (index + 1).ToString(CultureInfo.InvariantCulture), TypeSizes.Title, Palette.SunflowerText);
        number.TabularDigits = true;
        number.RectTransform.Stretch(10, 10, 10, 10 + UiKit.ButtonEdge);
        tile.Number = number.GameObject;

        BuildVideoOffer(face.GameObject, manager, tile, index);

        var lockIcon = UiKit.Icon(face.GameObject, "Lock", IconKind.Lock, 92, Palette.White.WithAlpha(0.92f));
        lockIcon.RectTransform.Place(Centre, new Vector2(0, -14), new Vector2(92, 92));
        tile.Lock = lockIcon.GameObject;

        var small = UiKit.Heading(face.GameObject, "SmallNumber", (index + 1).ToString(CultureInfo.InvariantCulture), TypeSizes.Body, Palette.White.WithAlpha(0.8f));
        small.RectTransform.Place(Bottom, new Vector2(0, -18), new Vector2(Tile - 40, 44));
        tile.SmallNumber = small.GameObject;
    }

    /// <summary>The violet badge on the tile's corner: while the level is locked it asks for the video that opens it.</summary>
    private static void BuildVideoOffer(GameObject face, Levels_Manager manager, LevelTile tile, int index)
    {
        var offer = UiKit.Child(face, "VideoOffer");
        offer.GetComponent<RectTransform>()!.Stretch();

        var badge = UiKit.RoundButton(offer, "videoWatched_" + index, IconKind.Video, ButtonKind.Video, 88);
        badge.RectTransform.Place(TopRight, new Vector2(-6, 6), badge.RectTransform.SizeDelta);
        badge.RectTransform.Pivot = Centre;
        badge.OnClick.AddListener(() => manager.videoWatched(index));
        badge.Colors = ButtonColors.Default with { DisabledAlpha = 1f };
        tile.VideoButton = badge;
        tile.VideoIcon = badge.Icon!.GameObject;

        var opened = UiKit.Icon(badge.Content!.GameObject, "Opened", IconKind.Check, 48, Palette.White);
        tile.OpenedIcon = opened.GameObject;

        tile.Offer = offer;
        offer.SetActive(false);
    }
}
