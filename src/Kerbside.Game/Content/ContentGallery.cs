using System.Globalization;
using Kerbside.Engine.Hosts;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Content.Vehicles;
using Kerbside.Game.Flow;
using Kerbside.Game.Scenes;
using Kerbside.Game.State;

namespace Kerbside.Game.Content;

/// <summary>
/// Gallery pictures of the content (<c>--gallery</c>): every level in the level-play scene from the
/// chase, the top and the cockpit view, and every vehicle seen from the
/// orbiting camera and from the chase view on the first level.
/// </summary>
public static class ContentGallery
{
    public static void Register()
    {
        for (var n = 0; n < LevelLibrary.Count; n++)
        {
            var level = n;
            var number = (n + 1).ToString("00", CultureInfo.InvariantCulture);
            Entry($"level-{number}-chase", level, 0, VehicleCamera.Chase);
            Entry($"level-{number}-top", level, 0, VehicleCamera.TopDown);
            Entry($"level-{number}-cockpit", level, 0, VehicleCamera.Cockpit);
        }

        for (var v = 0; v < VehicleCatalog.Count; v++)
        {
            var name = VehicleCatalog.Names[v].ToLowerInvariant();
            Entry($"vehicle-{v + 1}-{name}", 0, v, VehicleCamera.Orbit);
            Entry($"vehicle-{v + 1}-{name}-chase", 0, v, VehicleCamera.Chase);
        }
    }

    private static void Entry(string name, int level, int vehicle, int view) => Gallery.Register(name, rt =>
    {
        Keys.Level.Set(level);
        Keys.Vehicle.Set(vehicle);
        rt.Scenes.LoadNow(SceneNames.Parking);
        GalleryPose.After(() => VehicleServices.Current.ActiveCamera?.SetMode(view));
    });
}
