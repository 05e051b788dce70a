using Kerbside.Game.Flow;

namespace Kerbside.Game.Scenes;

/// <summary>The garage "VehicleSelection".</summary>
public static class GarageScene
{
    public static void Build() => PlaceholderScene.For(SceneNames.VehicleSelection)();
}
