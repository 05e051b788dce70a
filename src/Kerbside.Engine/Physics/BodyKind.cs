namespace Kerbside.Engine.Physics;

/// <summary>How a body takes part in the simulation.</summary>
public enum BodyKind
{
    /// <summary>Never moves by itself; moving its transform teleports it.</summary>
    Static,

    /// <summary>Moved by code (velocity, MovePosition or its transform); pushes dynamic bodies, feels nothing.</summary>
    Kinematic,

    /// <summary>Moved by gravity, forces and contacts.</summary>
    Dynamic,
}
