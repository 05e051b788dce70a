using System.Numerics;
using Raylib_cs;

namespace Kerbside.Engine.Rendering;

// Shadows: at the higher qualities the sun draws the casters into a depth map that the world shader
// samples; at the lowest ones each caster gets a soft disc on the ground below it instead.
internal sealed partial class WorldRenderer
{
    private readonly Material _blobMaterial = new(new Color(0, 0, 0, 0.5f)) { Name = "shadow-blob", Transparent = true, Unlit = true };

    private void DrawShadowMap(RenderWorld world, Light? sun, QualityLevel level)
    {
        _shadowsDrawn = false;
        var focus = world.MainCamera();
        if (level.Shadows != ShadowMode.Map || sun == null || focus == null || _shadowMapFailed)
        {
            return;
        }

        if (_shadowMap == null || _shadowMap.Size != level.ShadowMapSize)
        {
            _shadowMap?.Dispose();
            _shadowMap = ShadowMap.Create(level.ShadowMapSize);
            if (_shadowMap == null)
            {
                _shadowMapFailed = true;
                return;
            }
        }

        _lightViewProj = ShadowFrustum.ViewProjection(
            focus.Transform.Position, focus.Transform.Forward, sun.Transform.Forward, sun.ShadowDistance, _shadowMap.Size);
        if (_unseen != UnseenPass.None)
        {
            // A picture no one sees needs the map made and sampled, not what the map holds: the
            // casters' pass is a full square of depth the software renderer would fill for nothing.
            _shadowsDrawn = true;
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_shadowMap.Framebuffer);
        Rlgl.Viewport(0, 0, _shadowMap.Size, _shadowMap.Size);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();

        // Drawing back faces into the map keeps lit faces from shadowing themselves.
        Rlgl.SetCullFace(CullFront);
        Rlgl.EnableShader(_depth.Id);
        Mesh? bound = null;
        var count = 0;

        // Casters outside the sun's box would draw nothing into the map.
        var box = new ViewFrustum(_lightViewProj);
        for (var i = 0; i < _opaque.Count; i++)
        {
            var r = _opaque[i];
            var (centre, extent) = _opaqueBoxes[i];
            if (!r.CastShadows || r.Material.Unlit || !box.Shows(centre, extent))
            {
                continue;
            }

            if (!ReferenceEquals(r.Mesh, bound))
            {
                var gpu = GpuMeshes.Get(r.Mesh);
                Rlgl.EnableVertexArray(gpu.VaoId);
                bound = r.Mesh;
                count = gpu.TriangleCount * 3;
            }

            Rlgl.SetUniformMatrix(_depth.Mvp, Matrix4x4.Transpose(r.Transform.LocalToWorld * _lightViewProj));
            unsafe
            {
                Rlgl.DrawVertexArrayElements(0, count, null);
            }
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Rlgl.DisableFramebuffer();
        _shadowsDrawn = true;
    }

    private void DrawBlobs(Matrix4x4 viewProj, Light sun)
    {
        _blobMaterial.Texture = _blob;
        _blobMaterial.Color = new Color(0, 0, 0, 0.55f * Math.Clamp(sun.ShadowStrength, 0, 1));
        Rlgl.DisableDepthMask();
        BeginBatches();
        var plane = Mesh.Plane();
        for (var i = 0; i < _opaque.Count; i++)
        {
            var r = _opaque[i];
            if (!r.CastShadows || r.Material.Unlit)
            {
                continue;
            }

            // The box this frame's collection already worked out.
            var (centre, extent) = _opaqueBoxes[i];
            var (min, max) = (centre - extent, centre + extent);
            var size = max - min;

            // A disc a little wider than the object, just above the ground it stands on.
            var model = Matrix4x4.CreateScale(size.X * 1.4f, 1, size.Z * 1.4f)
                * Matrix4x4.CreateTranslation((min.X + max.X) * 0.5f, min.Y + 0.02f, (min.Z + max.Z) * 0.5f);
            DrawRenderer(plane, _blobMaterial, model, viewProj);
        }

        Rlgl.EnableDepthMask();
    }
}
