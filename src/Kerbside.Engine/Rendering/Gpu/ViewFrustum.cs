using System.Numerics;

namespace Kerbside.Engine.Rendering;

/// <summary>
/// The space a camera shows, or one band of its picture, as six planes: a mesh whose world box lies
/// wholly outside one of them would draw no pixel, so the renderer leaves it out. Under a software
/// driver every draw costs vertex work on the calling thread, and a picture drawn in bands would
/// otherwise pay it again for each band.
/// </summary>
internal readonly struct ViewFrustum
{
    private readonly Vector4 _left;
    private readonly Vector4 _right;
    private readonly Vector4 _bottom;
    private readonly Vector4 _top;
    private readonly Vector4 _near;
    private readonly Vector4 _far;

    /// <summary>
    /// The planes of <paramref name="viewProj"/> (world to clip, row vectors), between the rows of
    /// the picture at normalised heights <paramref name="bottom"/> and <paramref name="top"/> (-1 to 1).
    /// </summary>
    public ViewFrustum(Matrix4x4 viewProj, float bottom = -1f, float top = 1f)
    {
        // A point's clip coordinates are its row vector times the matrix: each one a column.
        var m = viewProj;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = w + x;
        _right = w - x;
        _bottom = y - (bottom * w);
        _top = (top * w) - y;
        _near = w + z;
        _far = w - z;
    }

    /// <summary>Whether any of the box round <paramref name="centre"/> with half sizes <paramref name="extent"/> may show.</summary>
    public bool Shows(Vector3 centre, Vector3 extent) =>
        Inside(_left, centre, extent) && Inside(_right, centre, extent) && Inside(_bottom, centre, extent)
        && Inside(_top, centre, extent) && Inside(_near, centre, extent) && Inside(_far, centre, extent);

    // The box's corner farthest along the plane's normal is on the inner side.
    private static bool Inside(Vector4 plane, Vector3 centre, Vector3 extent)
    {
        var n = new Vector3(plane.X, plane.Y, plane.Z);
        return Vector3.Dot(n, centre) + plane.W + Vector3.Dot(Vector3.Abs(n), extent) >= 0f;
    }
}
