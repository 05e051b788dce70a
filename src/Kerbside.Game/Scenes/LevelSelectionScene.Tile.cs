using System.Globalization;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.Content;
using Kerbside.Game.Progress;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Engine.Ui.Anchors;

namespace Kerbside.Game.Scenes;

public static partial class LevelSelectionScene
{
    /// <summary>
    /// One level button, laid out locked (a level not yet offered): a sunflower tile with its number,
    /// then in order the violet video badge (hidden), the lock and the number small, and after them
    /// the level's name and best stars. The level selection opens or offers it from its saved state.
    /// </summary>
    private static void LevelButton(GameObject content, Levels_Manager manager, int index, Slot at)
    {
        var face = Kit.Child(content, "levels_" + index).AddComponent<Image>().Size(Tile, Tile + UiKit.ButtonEdge).At(at);
        face.Sprite = Shapes.Raised(Tile, UiKit.PanelRadius, UiKit.ButtonEdge);
        face.Color = Palette.Sunflower;
        var button = face.GameObject.AddComponent<Button>();
        button.PressedSprite = Shapes.Raised(Tile, UiKit.PanelRadius, UiKit.ButtonEdge, pressed: true);
        button.OnClick.AddListener(() => manager.LevelSelected(index));
        // A locked tile says so with its veil and lock, at full strength rather than faded.
        button.Colors = ButtonColors.Default with { DisabledAlpha = 1f };
        button.Interactable = false;
        var tile = face.GameObject.AddComponent<LevelTile>();
        tile.button = button;

        tile.Face = face;

        var number = UiKit.Heading(face.GameObject, "Number", (index + 1).ToString(CultureInfo.InvariantCulture), TypeSizes.Title, Palette.SunflowerText).Fill(10, 10, 10, 10 + UiKit.ButtonEdge);
        number.TabularDigits = true;
        tile.Number = number.GameObject;

        BuildVideoOffer(face.GameObject, manager, tile, index);

        tile.Lock = UiKit.Icon(face.GameObject, "Lock", IconKind.Lock, 92, Palette.White.WithAlpha(0.92f)).At(Centre, 0, -14).GameObject;
        tile.SmallNumber = UiKit.Heading(face.GameObject, "SmallNumber", (index + 1).ToString(CultureInfo.InvariantCulture), TypeSizes.Body, Palette.White.WithAlpha(0.8f)).At(Bottom, 0, -18).Size(Tile - 40, 44).GameObject;

        // After the four children the level selection addresses by position.
        tile.LevelName = UiKit.Heading(face.GameObject, "LevelName", LevelLibrary.Layouts[LevelLibrary.Nearest(index)].Name, TypeSizes.Small * 0.8f, Palette.SunflowerText).At(Top, 0, 14).Size(Tile - 24, 30);
        tile.NameOpenColour = Palette.SunflowerText;
        // The closed states in the player's palette, dark enough under the white lock and apart
        // from the video badge in the reward colour.
        tile.LockedColour = Palette.For(Meaning.Locked).Darken(0.4f);
        tile.OfferedColour = Palette.For(Meaning.Reward).Darken(0.3f);
        tile.Stars = TileStars(face.GameObject);
        tile.Level = index;
    }

    /// <summary>The level's best stars along the foot of an open tile.</summary>
    private static StarRow TileStars(GameObject face)
    {
        var row = Kit.Stretch(face, "Stars").AddComponent<StarRow>();
        row.Lit = Palette.SunflowerText;
        row.Unlit = Palette.SunflowerText.WithAlpha(0.22f);
        row.Stars = new Image[LevelStars.Most];
        var slots = Kit.Row(Bottom, 0, -(UiKit.ButtonEdge + 16), 40, LevelStars.Most);
        for (var i = 0; i < slots.Length; i++)
        {
            row.Stars[i] = UiKit.Icon(row.GameObject, "Star_" + i, IconKind.Star, 34, row.Unlit).At(slots[i]);
        }

        return row;
    }

    /// <summary>The violet badge on the tile's corner: while the level is locked it asks for the video that opens it.</summary>
    private static void BuildVideoOffer(GameObject face, Levels_Manager manager, LevelTile tile, int index)
    {
        var offer = Kit.Stretch(face, "VideoOffer");
        var badge = Kit.Round(offer, IconKind.Video, ButtonKind.Video, 88).At(TopRight, -6, 6).Pivot(0.5f, 0.5f).Named("videoWatched_" + index).OnClick(() => manager.videoWatched(index));
        badge.Colors = ButtonColors.Default with { DisabledAlpha = 1f };
        tile.VideoButton = badge;
        tile.VideoIcon = badge.Icon!.GameObject;

        var opened = UiKit.Icon(badge.Content!.GameObject, "Opened", IconKind.Check, 48, Palette.White);
        tile.OpenedIcon = opened.GameObject;

        tile.Offer = offer;
        offer.SetActive(false);
    }
}
