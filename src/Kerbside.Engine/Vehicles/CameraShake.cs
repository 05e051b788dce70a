using System.Numerics;

namespace Kerbside.Engine.Vehicles;

/// <summary>A short, quickly dying wobble of a camera, as after a knock; stronger knocks shake more.</summary>
internal sealed class CameraShake
{
    private const float Duration = 0.35f;
    private const float MaxAmplitude = 0.22f;

    private float _left;
    private float _amplitude;
    private float _phase;

    public void Start(float strength)
    {
        var amplitude = Math.Clamp(strength, 0f, 1f) * MaxAmplitude;
        if (amplitude >= _amplitude * (_left / Duration))
        {
            _amplitude = amplitude;
            _left = Duration;
        }
    }

    /// <summary>This frame's offset in world space, across and up the view.</summary>
    public Vector3 Offset(Quaternion view, float dt)
    {
        if (_left <= 0f)
        {
            return Vector3.Zero;
        }

        _left = MathF.Max(0f, _left - dt);
        _phase += dt;
        var fade = _left / Duration;
        var a = _amplitude * fade * fade;
        var x = MathF.Sin(_phase * 71f) * a;
        var y = MathF.Sin((_phase * 53f) + 1.3f) * a * 0.7f;
        return Vector3.Transform(new Vector3(x, y, 0f), view);
    }
}
