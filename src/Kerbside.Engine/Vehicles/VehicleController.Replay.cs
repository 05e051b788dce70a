/*
 * Copies the car's pose, motion, driver inputs and gear into a RecordedStep and writes one back;
 * wheel spin, suspension compression and road-wheel angle are not in it and carry on from the live
 * car.
 */
namespace Kerbside.Engine.Vehicles;

public sealed partial class VehicleController
{
    internal RecordedStep Capture() => new(
        Transform.Position,
        Transform.Rotation,
        _body?.Velocity ?? default,
        _body?.AngularVelocity ?? default,
        _gas,
        _brake,
        _steer,
        _handbrake,
        _boost,
        _drivetrain.Gear);

    internal void Restore(in RecordedStep step)
    {
        if (_body == null)
        {
            Transform.SetPositionAndRotation(step.Position, step.Rotation);
        }
        else
        {
            _body.Teleport(step.Position, step.Rotation);
            _body.Velocity = step.Velocity;
            _body.AngularVelocity = step.AngularVelocity;
        }

        Gas = step.Gas;
        Brake = step.Brake;
        Steer = step.Steer;
        Handbrake = step.Handbrake;
        Boost = step.Boost;
        // A shift under way is left to finish; otherwise the gear goes in without a clutch delay.
        if (_drivetrain.Gear != step.Gear && !_drivetrain.IsShifting)
        {
            _drivetrain.SetGear(step.Gear);
        }
    }
}
