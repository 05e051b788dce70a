/*
 * Assembles scene objects in steps: Empty creates and poses one under a parent, Show gives it a
 * mesh renderer, and Shape does both with a scale between. Box adds a collider separately, so a
 * shape made here has no collider until a caller asks for one.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Rendering;

namespace Kerbside.Game.Content.World;

/// <summary>Small helpers that make the posed objects a builder is made of.</summary>
internal static class Piece
{
    /// <summary>
    /// Position and yaw (degrees) are relative to the parent, so moving or turning the parent
    /// carries the piece along.
    /// </summary>
    public static GameObject Empty(Transform parent, string name, Vector3 position, float yaw = 0f)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return go;
    }

    /// <summary>An object showing <paramref name="mesh"/>; the scale sizes built-in unit shapes.</summary>
    public static MeshRenderer Show(GameObject go, Mesh mesh, Material material, bool shadows = true)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.CastShadows = shadows;
        return r;
    }

    /// <summary>
    /// The scale sits on the object itself, so children attached to it later are stretched too.
    /// </summary>
    public static GameObject Shape(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, float yaw = 0f, bool shadows = true)
    {
        var go = Empty(parent, name, position, yaw);
        go.Transform.LocalScale = scale;
        Show(go, mesh, material, shadows);
        return go;
    }

    /// <summary>
    /// Each call adds another collider, so several boxes can cover one object.
    /// </summary>
    public static BoxCollider Box(GameObject go, Vector3 size, Vector3 center, bool trigger = false)
    {
        var c = go.AddComponent<BoxCollider>();
        c.Size = size;
        c.Center = center;
        c.IsTrigger = trigger;
        return c;
    }
}
