using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Timing;

namespace Kerbside.Game.Menu;

/// <summary>Circles the camera slowly around the parked car behind the menu.</summary>
public sealed class MenuOrbit : Behaviour
{
    public Vector3 target = new(0, 0.8f, 0);
    public float radius = 10.5f;
    public float height = 3.4f;

    /// <summary>Degrees per second; slow enough to read as a showroom, not a ride.</summary>
    public float speed = 6f;

    private float _angle = 35f;

    protected override void OnStart() => Place();

    protected override void OnFrame()
    {
        // Real time, so the orbit carries on whatever the time scale.
        _angle = (_angle + (speed * Time.UnscaledDelta)) % 360f;
        Place();
    }

    private void Place()
    {
        var a = _angle * MathF.PI / 180f;
        Transform.Position = target + new Vector3(MathF.Sin(a) * radius, height, MathF.Cos(a) * radius);
        Transform.LookAt(target);
    }
}
