using Kerbside.Engine.Core;

namespace Kerbside.Game.Progress;

/// <summary>Marks a garage display vehicle and the part of it that takes paint.</summary>
public sealed class VehicleDetails : Behaviour
{
    public GameObject? PalletBody;
}
