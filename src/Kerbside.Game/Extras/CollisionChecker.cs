using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;

namespace Kerbside.Game.Extras;

/// <summary>A flat trigger that swells what touches it: objects tagged "Respawn" grow towards 1.2 on entering and shrink back towards 1 on leaving.</summary>
public sealed class CollisionChecker : Behaviour
{
    public const string GrowsTag = "Respawn";

    public Vector2 OriginalScale = Vector2.One;
    public float MaxScale = 1.3f;
    public float MinScale = 1f;
    public Vector2 temp;

    /// <summary>Runs when a flat collider starts overlapping this trigger.</summary>
    protected override void OnTriggerEnter2D(Collider2D other) => Ease(other, 1.2f);

    /// <summary>Runs when it stops overlapping.</summary>
    protected override void OnTriggerExit2D(Collider2D other) => Ease(other, 1f);

    private static void Ease(Collider2D other, float goal)
    {
        var go = other.GameObject;
        if (go.Tag != GrowsTag)
        {
            return;
        }

        var s = go.Transform.LocalScale;
        go.Transform.LocalScale = new Vector3(s.X + ((goal - s.X) * 0.1f), s.Y + ((goal - s.Y) * 0.1f), 0);
    }
}
