using Kerbside.Engine.Core;
using Kerbside.Engine.Vehicles;

namespace Kerbside.Game.Play.Hud;

/// <summary>Hands the end zone to the vehicle camera on its object, so the top view keeps the car and the bay in frame.</summary>
public sealed class ZoneFraming : Behaviour
{
    private const int SearchInterval = 30;

    private GameObject? _zone;
    private VehicleCamera? _rig;
    private int _searchIn;

    // Runs every frame, before the camera moves after it: looks for the zone now and then while
    // there is none, and passes on where it stands.
    protected override void OnFrame()
    {
        if (!_zone.Alive() && --_searchIn <= 0)
        {
            _searchIn = SearchInterval;
            var zones = GameObject.FindAllWithTag(ZoneProgressPlacer.ZoneTag);
            _zone = zones.Count > 0 ? zones[0] : null;
        }

        _rig ??= GetComponent<VehicleCamera>();
        if (_rig != null)
        {
            _rig.KeepInView = _zone.Alive() ? _zone!.Transform.Position : null;
        }
    }
}
