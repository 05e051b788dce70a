using System.Numerics;
using Raylib_cs;

namespace Kerbside.Engine.Rendering;

// The draw lists. Solid surfaces are sorted by material and then mesh so that state changes only
// between batches; transparent ones are sorted far to near every frame.
internal sealed partial class WorldRenderer
{
    // Sorting through a cached comparison: List.Sort with an IComparer wraps it in a new delegate
    // on every call, which would be garbage each frame.
    private static readonly Comparison<MeshRenderer> _batchOrder = new BatchOrder().Compare;
    private readonly List<MeshRenderer> _opaque = new(256);
    private readonly List<MeshRenderer> _transparent = new(32);

    // The solid renderers' world boxes, in their drawing order, made once a frame for every camera
    // and band to cull against.
    private readonly List<(Vector3 Centre, Vector3 Extent)> _opaqueBoxes = new(256);
    private readonly FarToNear _farToNear = new();
    private Comparison<MeshRenderer>? _farToNearOrder;
    private Material? _boundMaterial;
    private Mesh? _boundMesh;
    private int _boundIndexCount;

    private void CollectRenderers(RenderWorld world)
    {
        _opaque.Clear();
        _transparent.Clear();
        foreach (var r in world.Renderers)
        {
            if (!r.Enabled)
            {
                continue;
            }

            (r.Material.Transparent ? _transparent : _opaque).Add(r);
        }

        _opaque.Sort(_batchOrder);
        _opaqueBoxes.Clear();
        foreach (var r in _opaque)
        {
            _opaqueBoxes.Add(r.WorldBox());
        }
    }

    private void DrawOpaque(Matrix4x4 viewProj, in ViewFrustum frustum)
    {
        BeginBatches();

        // A picture no one sees draws its share of the solid surfaces only (see DrawUnseen), and
        // culls nothing: it is there to make ready whatever the scene may show later.
        var from = _unseen == UnseenPass.Solid ? _opaque.Count * _unseenPart / _unseenParts : 0;
        var to = _unseen == UnseenPass.Solid ? _opaque.Count * (_unseenPart + 1) / _unseenParts : _opaque.Count;
        var cull = _unseen == UnseenPass.None;
        for (var i = from; i < to; i++)
        {
            var (centre, extent) = _opaqueBoxes[i];
            if (!cull || frustum.Shows(centre, extent))
            {
                var r = _opaque[i];
                DrawRenderer(r.Mesh, r.Material, r.Transform.LocalToWorld, viewProj);
            }
        }
    }

    private void DrawTransparent(Matrix4x4 viewProj, Vector3 eye, in ViewFrustum frustum)
    {
        if (_transparent.Count == 0)
        {
            return;
        }

        _farToNear.Eye = eye;
        _farToNearOrder ??= _farToNear.Compare;
        _transparent.Sort(_farToNearOrder);
        Rlgl.DisableDepthMask();
        BeginBatches();
        var depthTest = true;
        foreach (var r in _transparent)
        {
            var (centre, extent) = r.WorldBox();
            if (_unseen == UnseenPass.None && !frustum.Shows(centre, extent))
            {
                continue;
            }

            if (r.Material.ShowsThrough == depthTest)
            {
                depthTest = !depthTest;
                if (depthTest)
                {
                    Rlgl.EnableDepthTest();
                }
                else
                {
                    Rlgl.DisableDepthTest();
                }
            }

            DrawRenderer(r.Mesh, r.Material, r.Transform.LocalToWorld, viewProj);
        }

        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
    }

    private void BeginBatches()
    {
        _boundMaterial = null;
        _boundMesh = null;
    }

    private unsafe void DrawRenderer(Mesh mesh, Material material, Matrix4x4 model, Matrix4x4 viewProj)
    {
        if (!ReferenceEquals(material, _boundMaterial))
        {
            BindMaterial(material);
        }

        if (!ReferenceEquals(mesh, _boundMesh))
        {
            var gpu = GpuMeshes.Get(mesh);
            Rlgl.EnableVertexArray(gpu.VaoId);
            _boundMesh = mesh;
            _boundIndexCount = gpu.TriangleCount * 3;
        }

        Matrix4x4.Invert(model, out var inverse);
        Rlgl.SetUniformMatrix(_lit.Mvp, Matrix4x4.Transpose(model * viewProj));
        Rlgl.SetUniformMatrix(_lit.Model, Matrix4x4.Transpose(model));

        // The normal matrix is the inverse transpose of the model matrix; System.Numerics' row-vector
        // layout already holds it transposed, so the plain inverse goes up.
        Rlgl.SetUniformMatrix(_lit.Normal, inverse);
        Rlgl.DrawVertexArrayElements(0, _boundIndexCount, null);
    }

    private unsafe void BindMaterial(Material material)
    {
        _boundMaterial = material;
        var c = material.Color;
        var color = new Vector4(c.R, c.G, c.B, material.Transparent ? c.A : 1f);
        var emission = new Vector3(material.Emission.R, material.Emission.G, material.Emission.B);
        var tiling = material.Tiling;
        var unlit = material.Unlit ? 1 : 0;
        Rlgl.SetUniform(_lit.ColorDiffuse, &color, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.SetUniform(_lit.Emission, &emission, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(_lit.Tiling, &tiling, (int)ShaderUniformDataType.Vec2, 1);
        Rlgl.SetUniform(_lit.Unlit, &unlit, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(material.Texture != null ? GpuTextures.Get(material.Texture).Id : Rlgl.GetTextureIdDefault());
    }

    private sealed class BatchOrder : IComparer<MeshRenderer>
    {
        public int Compare(MeshRenderer? a, MeshRenderer? b)
        {
            var m = a!.Material.Id.CompareTo(b!.Material.Id);
            return m != 0 ? m : a.Mesh.Id.CompareTo(b.Mesh.Id);
        }
    }

    private sealed class FarToNear : IComparer<MeshRenderer>
    {
        public Vector3 Eye { get; set; }

        public int Compare(MeshRenderer? a, MeshRenderer? b) =>
            Vector3.DistanceSquared(b!.Transform.Position, Eye).CompareTo(Vector3.DistanceSquared(a!.Transform.Position, Eye));
    }
}
