using System.Numerics;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    private Material _material = DefaultMaterial;
    private Mesh _mesh = Rendering.Mesh.Box();

    /// <summary>Used until a builder sets a material of its own: plain light grey.</summary>
    public static Material DefaultMaterial { get; } = new(new Color(0.8f, 0.8f, 0.8f)) { Name = "default" };

    public Mesh Mesh
    {
        get => _mesh;
        set => _mesh = value ?? throw new ArgumentNullException(nameof(value));
    }

    public Material Material
    {
        get => _material;
        set => _material = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Casts a shadow on the world (a shadow map, or a soft disc at the lowest qualities).</summary>
    public bool CastShadows { get; set; } = true;

    public bool Enabled { get; set; } = true;

    /// <summary>The axis-aligned box in world space round the mesh as its object now stands.</summary>
    public (Vector3 Min, Vector3 Max) WorldBounds
    {
        get
        {
            var (centre, extent) = WorldBox();
            return (centre - extent, centre + extent);
        }
    }

    /// <summary>The same box as its centre and half sizes.</summary>
    internal (Vector3 Centre, Vector3 Extent) WorldBox()
    {
        var m = Transform.LocalToWorld;
        var centre = Vector3.Transform((_mesh.BoundsMin + _mesh.BoundsMax) * 0.5f, m);
        var e = (_mesh.BoundsMax - _mesh.BoundsMin) * 0.5f;
        var extent = new Vector3(
            (MathF.Abs(m.M11) * e.X) + (MathF.Abs(m.M21) * e.Y) + (MathF.Abs(m.M31) * e.Z),
            (MathF.Abs(m.M12) * e.X) + (MathF.Abs(m.M22) * e.Y) + (MathF.Abs(m.M32) * e.Z),
            (MathF.Abs(m.M13) * e.X) + (MathF.Abs(m.M23) * e.Y) + (MathF.Abs(m.M33) * e.Z));
        return (centre, extent);
    }

    internal override void OnActiveChanged(bool active) => RenderWorld.Of(GameObject.Runtime).SetListed(this, active);

    internal override void OnDetached() => RenderWorld.Of(GameObject.Runtime).SetListed(this, false);
}
