using Kerbside.Engine.Core;

namespace Kerbside.Engine.Physics;

/// <summary>A shape that takes part in contacts, or in overlaps when it is a trigger.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports overlaps instead of pushing back; it can be switched at run time.</summary>
    public virtual bool IsTrigger { get; set; }
}
