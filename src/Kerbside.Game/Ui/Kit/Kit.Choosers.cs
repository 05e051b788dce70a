using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Ui.Kit;

public static partial class Kit
{
    /// <summary>
    /// A flat round button of a chooser (a colour swatch, a rim style): a disc of <paramref name="face"/>
    /// whose first child is its icon, so a chooser's marker can recolour the icon.
    /// </summary>
    public static Button Chip(GameObject parent, string name, Color face, Sprite icon, Color iconColour, float size = 96)
    {
        var disc = Picture(Child(parent, name), face, Shapes.Circle).Size(size, size);
        var mark = Picture(Child(disc.GameObject, "Icon"), iconColour, icon).Size(size * 0.72f, size * 0.72f);
        mark.RaycastTarget = false;
        var button = disc.GameObject.AddComponent<Button>();
        button.TargetGraphic = disc;
        return button;
    }

    /// <summary>
    /// A lock over a chooser's button, with the day of the daily reward that opens it, built hidden;
    /// the lock's owner shows it while the item is locked.
    /// </summary>
    public static GameObject DayLock(GameObject button, int day)
    {
        var chip = Picture(Child(button, "Lock"), Palette.Ink.WithAlpha(0.72f), Shapes.Circle).Fill();
        UiKit.Icon(chip.GameObject, "LockIcon", IconKind.Lock, 40, Palette.Sunflower).At(Anchors.Top, 0, 10);
        var label = UiKit.Heading(chip.GameObject, "Day", "DAY " + day.ToString(System.Globalization.CultureInfo.InvariantCulture), 20).At(Anchors.Bottom, 0, -12).Size(90, 26);
        label.RaycastTarget = false;
        chip.GameObject.SetActive(false);
        return chip.GameObject;
    }

    /// <summary>A picture drawn by our code at one texture pixel per canvas unit (the paint wheel).</summary>
    public static Image NativePicture(GameObject parent, string name, Texture texture)
    {
        var image = Picture(Child(parent, name), Palette.White, new Sprite(texture) { Name = texture.Name });
        image.SetNativeSize();
        return image;
    }
}
