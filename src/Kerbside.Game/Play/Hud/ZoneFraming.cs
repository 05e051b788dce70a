using Kerbside.Engine.Core;
using Kerbside.Engine.Vehicles;

namespace Kerbside.Game.Play.Hud;

/// <summary>Hands the end zone to the vehicle camera on its object, so the top view keeps the car and the bay in frame.</summary>
public sealed class ZoneFraming : Behaviour
{
    private readonly ZoneFinder _finder = new();
    private VehicleCamera? _rig;

    // Runs every frame, before the camera moves after it: looks for the zone now and then while
    // there is none, and passes on where it stands.
    protected override void OnFrame()
    {
        var zone = _finder.Zone();
        _rig ??= GetComponent<VehicleCamera>();
        if (_rig != null)
        {
            _rig.KeepInView = zone?.Transform.Position;
        }
    }
}
