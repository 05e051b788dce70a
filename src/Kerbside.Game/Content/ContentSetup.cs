using Kerbside.Engine.Core;
using Kerbside.Game.Content.Vehicles;

namespace Kerbside.Game.Content;

/// <summary>Registers the content templates with a runtime: the vehicles by their paths and the levels by number.</summary>
public static class ContentSetup
{
    public static void Register(Runtime runtime)
    {
        VehicleCatalog.Register(runtime);
        LevelLibrary.Register(runtime);
    }
}
