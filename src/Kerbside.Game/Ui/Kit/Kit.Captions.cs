using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Ui.Kit;

public static partial class Kit
{
    /// <summary>
    /// A caption over the 3D world: a bold line of text on a dark chip that hugs what it says and
    /// shows only while the text does (see <see cref="ChipBacking"/>). Place and size the text; the
    /// chip follows it.
    /// </summary>
    public static Text ChipLine(GameObject parent, string name, string text, float size, Color colour)
    {
        var chip = UiKit.DarkChip(parent, name + "Chip", new System.Numerics.Vector2(100, size));
        chip.RaycastTarget = false;
        var line = UiKit.Heading(parent, name, text, size, colour);
        var backing = parent.AddComponent<ChipBacking>();
        (backing.text, backing.chip) = (line, chip);
        return line;
    }
}
