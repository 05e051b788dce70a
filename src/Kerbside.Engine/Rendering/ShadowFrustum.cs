using System.Numerics;

namespace Kerbside.Engine.Rendering;

/// <summary>The box the sun's shadow map covers: a square around the part of the world in front of the camera.</summary>
internal static class ShadowFrustum
{
    /// <summary>
    /// World to the shadow map's clip space for a sun shining along <paramref name="sunForward"/>,
    /// covering a circle of <paramref name="distance"/> metres across in front of the camera. The
    /// centre snaps to whole shadow-map texels so that shadow edges hold still while the camera moves.
    /// </summary>
    public static Matrix4x4 ViewProjection(Vector3 cameraPosition, Vector3 cameraForward, Vector3 sunForward, float distance, int mapSize)
    {
        var radius = distance * 0.5f;
        var flat = new Vector3(cameraForward.X, 0, cameraForward.Z);
        flat = flat.LengthSquared() < 1e-6f ? Vector3.Zero : Vector3.Normalize(flat);
        var centre = cameraPosition + (flat * radius * 0.8f);
        centre.Y = 0;

        var sun = Vector3.Normalize(sunForward);
        var up = MathF.Abs(sun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var rotation = Matrix4x4.CreateLookAt(Vector3.Zero, sun, up);

        // Snap in the sun's view plane, then step back along the sun so tall things still fit.
        var texel = 2 * radius / Math.Max(1, mapSize);
        var c = Vector3.Transform(centre, rotation);
        c.X = MathF.Round(c.X / texel) * texel;
        c.Y = MathF.Round(c.Y / texel) * texel;
        var depth = radius * 4;
        var view = rotation * Matrix4x4.CreateTranslation(-c.X, -c.Y, -c.Z - (depth * 0.5f));
        return view * Orthographic(radius, 0.1f, depth);
    }

    /// <summary>A square orthographic projection to OpenGL's clip space, depth from -1 (near) to 1 (far).</summary>
    public static Matrix4x4 Orthographic(float halfSize, float near, float far) => new(
        1 / halfSize, 0, 0, 0,
        0, 1 / halfSize, 0, 0,
        0, 0, -2 / (far - near), 0,
        0, 0, -(far + near) / (far - near), 1);
}
