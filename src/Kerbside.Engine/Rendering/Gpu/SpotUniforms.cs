/*
 * Copies the world's spot lights into fixed arrays laid out like the shader's spot uniforms.
 * Collect runs first and overwrites the last frame's values; Apply then sends the first _count
 * entries to whichever shader program is active, which must be the given one.
 */
using System.Numerics;
using Raylib_cs;

namespace Kerbside.Engine.Rendering;

/// <summary>The spot lights of a frame, gathered once and handed to the world shader for each camera.</summary>
internal sealed class SpotUniforms
{
    private readonly Vector3[] _positions = new Vector3[SpotLight.MaxShown];
    private readonly Vector3[] _directions = new Vector3[SpotLight.MaxShown];
    private readonly Vector3[] _colors = new Vector3[SpotLight.MaxShown];
    private readonly Vector2[] _shapes = new Vector2[SpotLight.MaxShown];
    private int _count;

    public void Collect(RenderWorld world)
    {
        _count = 0;
        foreach (var spot in world.SpotLights)
        {
            // Spots past the limit are dropped in the world's order, not by distance.
            if (_count == SpotLight.MaxShown)
            {
                break;
            }

            var t = spot.Transform;
            _positions[_count] = t.Position;
            _directions[_count] = Vector3.Normalize(t.Forward);
            _colors[_count] = new Vector3(spot.Color.R, spot.Color.G, spot.Color.B) * spot.Intensity;
            // The clamp keeps the cosine below 1, so the cone's soft edge has some width, and the
            // least range keeps the shader from dividing by zero.
            _shapes[_count] = new Vector2(MathF.Cos(Math.Clamp(spot.HalfAngle, 1f, 89f) * MathF.PI / 180f), MathF.Max(0.1f, spot.Range));
            _count++;
        }
    }

    public unsafe void Apply(LitShader lit)
    {
        var count = _count;
        Rlgl.SetUniform(lit.SpotCount, &count, (int)ShaderUniformDataType.Int, 1);
        // The zero already sent stops the shader's loop, so old array values go unread.
        if (count == 0)
        {
            return;
        }

        fixed (Vector3* p = _positions, d = _directions, c = _colors)
        fixed (Vector2* s = _shapes)
        {
            Rlgl.SetUniform(lit.SpotPosition, p, (int)ShaderUniformDataType.Vec3, count);
            Rlgl.SetUniform(lit.SpotDirection, d, (int)ShaderUniformDataType.Vec3, count);
            Rlgl.SetUniform(lit.SpotColor, c, (int)ShaderUniformDataType.Vec3, count);
            Rlgl.SetUniform(lit.SpotShape, s, (int)ShaderUniformDataType.Vec2, count);
        }
    }
}
