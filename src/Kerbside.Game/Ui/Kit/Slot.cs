using System.Numerics;

namespace Kerbside.Game.Ui.Kit;

/// <summary>Where one piece goes: an anchor of its parent and the offset of its pivot from it.</summary>
public readonly record struct Slot(Vector2 Anchor, Vector2 Position)
{
    /// <summary>The same anchor, moved by (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public Slot Offset(float x, float y) => this with { Position = Position + new Vector2(x, y) };
}
