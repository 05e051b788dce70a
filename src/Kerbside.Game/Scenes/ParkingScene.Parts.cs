using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Scenes;

// The one piece of the level-play interface the kit has no builder for: a plain picture.
public sealed partial class ParkingScene
{
    private static Image Picture(GameObject go, Color colour, Sprite? sprite = null)
    {
        var image = go.AddComponent<Image>();
        image.Color = colour;
        image.Sprite = sprite;
        return image;
    }
}
