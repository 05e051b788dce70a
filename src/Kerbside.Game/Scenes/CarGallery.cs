/*
 * Registers named gallery entries that load a scene and then put it in a fixed pose. Level and
 * CarEntry wrap the shared steps: load the scene at once, wait through GalleryPose.After, find the
 * car or the door, and pass it to the entry's own pose action. The garage orbit entry follows the
 * same path inline. If the object looked for is missing, the scene stays loaded but unposed.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Hosts;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Flow;
using Kerbside.Game.Play.Cameras;
using Kerbside.Game.Play.CutScene;
using Kerbside.Game.Play.Dashboard;
using Kerbside.Game.Play.Hud;

namespace Kerbside.Game.Scenes;

/// <summary>The dashboard, the lights, every level camera view, the car-entry cut-scene and the garage orbit, for <c>--gallery</c>.</summary>
public static class CarGallery
{
    public static void Register()
    {
        Level("parking-dashboard", _ => Objects.FindFirst<DashboardDrawer>()?.DashboardPressed());
        Level("parking-headlights", car =>
        {
            car.GetComponent<Light_C0ntroller>()?.HeadLights_On();
            Objects.FindFirst<CameraRigCycle>()?.Show(VehicleCamera.TopDown);
        });
        Level("parking-indicators", car =>
        {
            car.GetComponent<Light_C0ntroller>()?.Left_Signals();
            Objects.FindFirst<CameraRigCycle>()?.Show(VehicleCamera.Chase);
        });
        // The bound is inclusive and one past ModeCount, so ModeCount + 2 entries are registered,
        // numbered from 0.
        for (var view = 0; view <= VehicleCamera.ModeCount + 1; view++)
        {
            // The lambda runs long after the loop ends and a for variable is shared by its
            // closures, so without this copy all the entries would ask for the final value of
            // view.
            var shown = view;
            Level("parking-view-" + view, _ => Objects.FindFirst<CameraRigCycle>()?.Show(shown));
        }

        CarEntry("car-entry-unlock", door =>
        {
            door.ShowRemote();
            door.Unlock();
        });
        CarEntry("car-entry-door", door =>
        {
            door.Unlock();
            var driver = door.Character!;
            // Stops the walk first, so it cannot carry the driver away from the spot set next.
            driver.GetComponent<DriverWalk>()!.Enabled = false;
            // The Y offset cancels the door's height: a hinge at 0.2 gives 0.2 - 0.2 = 0, which
            // puts his feet on the ground. The look target is also at height 0, so he stays
            // upright.
            driver.Transform.Position = door.Transform.Position + new Vector3(-0.8f, -door.Transform.Position.Y, 1.0f);
            driver.Transform.LookAt(door.Transform.Position with { Y = 0f });
            door.Transform.LocalEulerAngles = new Vector3(0f, CarEntryScene.DoorOpenAngle, 0f);
        });
        Gallery.Register("vehicle-selection-orbit", rt =>
        {
            rt.Scenes.LoadNow(SceneNames.VehicleSelection);
            GalleryPose.After(() =>
            {
                if (Objects.FindFirst<CameraMovementNew>() is { } orbit)
                {
                    // Target, current and actual rotation are set together, leaving the orbit no
                    // difference to ease through.
                    orbit.desiredRotation = CameraMath.Rotation(32f, 40f);
                    orbit.rotation = orbit.desiredRotation;
                    orbit.Transform.Rotation = orbit.desiredRotation;
                }
            });
        });
    }

    private static void Level(string name, Action<VehicleController> pose) => Gallery.Register(name, rt =>
    {
        rt.Scenes.LoadNow(SceneNames.Parking);
        GalleryPose.After(() =>
        {
            if (VehicleServices.Current.ActivePlayer is { } car)
            {
                pose(car);
            }
        });
    });

    private static void CarEntry(string name, Action<DoorOpen> pose) => Gallery.Register(name, rt =>
    {
        rt.Scenes.LoadNow(SceneNames.CarEntry);
        GalleryPose.After(() =>
        {
            if (Objects.FindFirst<DoorOpen>() is { } door)
            {
                pose(door);
            }
        });
    });
}
