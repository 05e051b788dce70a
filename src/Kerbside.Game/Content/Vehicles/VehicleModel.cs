using Kerbside.Engine.Rendering;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Content.World;

namespace Kerbside.Game.Content.Vehicles;

/// <summary>One of the player's vehicles: how it drives, how it looks and its factory paint.</summary>
internal sealed record VehicleModel(string Name, VehicleTuning Tuning, CarStyle Style, Color Paint, bool Boost = false);
