using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Timing;

namespace Kerbside.Game.Progress;

/// <summary>Turns its object slowly about the vertical, in real time, so the garage shows every side of the car.</summary>
public sealed class Turntable : Behaviour
{
    /// <summary>Degrees a second.</summary>
    public float Speed = 18f;

    protected override void OnFrame() =>
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Speed * Time.UnscaledDelta * (MathF.PI / 180f)) * Transform.LocalRotation;
}
