/*
 * Holds scene names and one scene position as compile-time constants, with no state or logic.
 */
namespace Kerbside.Game.Progress;

/// <summary>The scenes the progress screens lead to.</summary>
internal static class LevelScenes
{
    public const string Menu = "_Menu";
    /// <summary>
    /// Unlike the menu, level selection and parking names, this one has no leading underscore.
    /// </summary>
    public const string VehicleSelection = "VehicleSelection";
    public const string LevelSelection = "_LevelSelection";
    public const string Loading = "Loading";
    public const string Parking = "_Parking";
    public const int ParkingPosition = 6;
}
