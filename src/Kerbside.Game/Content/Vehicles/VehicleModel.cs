using Kerbside.Engine.Rendering;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Content.World;

namespace Kerbside.Game.Content.Vehicles;

/// <summary>
/// One of the player's vehicles: how it drives, how it looks, its factory paint and its price in
/// coins (null: no price is stored, and the garage reads it as 0).
/// </summary>
internal sealed record VehicleModel(string Name, VehicleTuning Tuning, CarStyle Style, Color Paint, int? Price, bool Boost = false);
