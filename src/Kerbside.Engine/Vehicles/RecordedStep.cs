using System.Numerics;

namespace Kerbside.Engine.Vehicles;

/// <summary>A vehicle's inputs and pose at the start of one physics step.</summary>
public readonly record struct RecordedStep(
    Vector3 Position,
    Quaternion Rotation,
    Vector3 Velocity,
    Vector3 AngularVelocity,
    float Gas,
    float Brake,
    float Steer,
    float Handbrake,
    float Boost,
    int Gear);
