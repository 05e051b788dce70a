using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Timing;

namespace Kerbside.Game.Play.CutScene;

/// <summary>Swings a figure's legs and arms while it walks, in opposite pairs, and lets them hang when it stands.</summary>
public sealed class LimbSwing : Behaviour
{
    public const float Stride = 32f;
    public const float StepsPerMetre = 1.3f;

    public Transform[] legs = [];
    public Transform[] arms = [];

    private Vector3 _last;
    private float _phase;
    private float _swing;

    // Runs after every frame's updates, once the figure has moved.
    protected override void OnAfterFrame()
    {
        var at = Transform.Position;
        var moved = new Vector2(at.X - _last.X, at.Z - _last.Z).Length();
        _last = at;
        var dt = Time.Delta;
        var walking = dt > 0f && moved / dt > 0.2f;
        _phase += moved * StepsPerMetre * MathF.PI * 2f;
        _swing += ((walking ? 1f : 0f) - _swing) * Math.Clamp(dt * 8f, 0f, 1f);
        var angle = MathF.Sin(_phase) * Stride * _swing;
        for (var i = 0; i < legs.Length; i++)
        {
            legs[i].LocalEulerAngles = new Vector3(i % 2 == 0 ? angle : -angle, 0f, 0f);
        }

        for (var i = 0; i < arms.Length; i++)
        {
            arms[i].LocalEulerAngles = new Vector3(i % 2 == 0 ? -angle : angle, 0f, 0f);
        }
    }
}
