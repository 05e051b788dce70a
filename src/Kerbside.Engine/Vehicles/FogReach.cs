using System.Numerics;

namespace Kerbside.Engine.Vehicles;

/// <summary>
/// Pushes a camera's fog back while a far point must stay clear (the bay at the top of a tipped
/// top view), and puts the scene's own fog back once it need not.
/// </summary>
internal sealed class FogReach
{
    private Rendering.Camera? _camera;
    private float _start;
    private float _end;

    /// <summary>Clears the fog up to <paramref name="point"/> seen from the camera, or, without one, restores it.</summary>
    public void Keep(Rendering.Camera? camera, Vector3? point)
    {
        if (camera == null)
        {
            return;
        }

        if (!ReferenceEquals(camera, _camera))
        {
            (_camera, _start, _end) = (camera, camera.FogStart, camera.FogEnd);
        }

        var far = point is { } p ? Vector3.Distance(camera.Transform.Position, p) : 0f;
        if (_end <= 0f || far <= _start)
        {
            (camera.FogStart, camera.FogEnd) = (_start, _end);
            return;
        }

        // Clear up to the point, then the scene's own fade beyond it.
        (camera.FogStart, camera.FogEnd) = (far, far + (_end - _start));
    }
}
