using Kerbside.Engine.Core;

namespace Kerbside.Engine.Vehicles;

/// <summary>Marks a collider's ground with its grip for tyres: ice, wet paint or gravel read under 1.</summary>
public sealed class VehicleSurface : Component
{
    /// <summary>Share of normal road grip.</summary>
    public float Grip { get; set; } = 1f;
}
