using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.State;

namespace Kerbside.Game.Play.Hud;

/// <summary>A hint for the very first level only: it goes away for good once the car first moves off its spot.</summary>
public sealed class FirstDriveHint : Behaviour
{
    /// <summary>The level the hint belongs to, 0-based.</summary>
    public int Level;

    /// <summary>Metres along the ground that count as moving; settling onto the springs at the start does not.</summary>
    public float MovedAt = 0.5f;

    private Vector2? _start;

    /// <summary>Runs once before the first frame: on any other level the hint never shows.</summary>
    protected override void OnStart()
    {
        if (Keys.Level.Get() != Level)
        {
            GameObject.SetActive(false);
        }
    }

    /// <summary>Runs every frame while the hint shows.</summary>
    protected override void OnFrame()
    {
        if (VehicleServices.Current.ActivePlayer is not { } car)
        {
            return;
        }

        var p = car.Transform.Position;
        var ground = new Vector2(p.X, p.Z);
        _start ??= ground;
        if (Vector2.Distance(ground, _start.Value) >= MovedAt)
        {
            GameObject.SetActive(false);
        }
    }
}
