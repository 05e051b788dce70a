/*
 * Bakes each obstacle by chaining coloured shapes into a MeshKit and building one mesh, with every
 * part placed by its centre and full size in metres. Each method goes through MeshCache, so its
 * parts are assembled only on the first request for a key and later callers share that mesh;
 * altering a returned mesh alters it for all of them. Sized obstacles put their length or height
 * in the key to two decimals, so 2.001 and 2.004 share whichever was baked first. Colours live in
 * the vertices, so a tinted material would shift them.
 */
using System.Numerics;
using Kerbside.Engine.Rendering;
using static Kerbside.Game.Content.World.WorldLook;

namespace Kerbside.Game.Content.World;

/// <summary>
/// The baked looks of the obstacles, each in its own space: origin on the ground at its middle,
/// lengths along x unless it faces a way (a parked car faces -z like the player).
/// </summary>
internal static class ObstacleMeshes
{
    /// <summary>
    /// Height of the cone alone; it stands on a 0.04 plate, so the tip is at 0.79.
    /// </summary>
    public const float ConeHeight = 0.75f;

    /// <summary>
    /// The band must stay wider than the cone inside it: at the band's foot (y 0.36) the cone is
    /// 0.4 * 0.43 / 0.75, about 0.229 wide, against 0.235.
    /// </summary>
    public static Mesh Cone() => MeshCache.Get("cone", static () => new MeshKit()
        .Box(new Vector3(0f, 0.02f, 0f), new Vector3(0.5f, 0.04f, 0.5f), ConeOrange)
        .Add(Mesh.Cone(20), new Vector3(0f, 0.04f + (ConeHeight / 2f), 0f), new Vector3(0.4f, ConeHeight, 0.4f), ConeOrange)
        .Add(Mesh.Cylinder(20), new Vector3(0f, 0.42f, 0f), new Vector3(0.235f, 0.12f, 0.235f), BandWhite)
        .Build("cone"));

    /// <summary>A plastic road barrier: a yellow block with black chevron panels, <paramref name="length"/> long.</summary>
    public static Mesh Barrier(float length) => MeshCache.Get(MeshCache.Key("barrier", length), () =>
    {
        var kit = new MeshKit();
        // Whole panels of about half a metre, stretched to fill the length: 1.8 gives 3.6, so 4
        // panels of 0.45. At least one, or a short barrier would divide by zero.
        var panels = Math.Max(1, (int)MathF.Round(length / 0.5f));
        var step = length / panels;
        for (var i = 0; i < panels; i++)
        {
            var x = (-length / 2f) + (step * (i + 0.5f));
            kit.Box(new Vector3(x, 0.55f, 0f), new Vector3(step, 0.4f, 0.32f), i % 2 == 0 ? SafetyYellow : SafetyBlack);
        }

        // The layers meet without overlapping: base from 0.05 to 0.35, panels to 0.75, cap to
        // 0.81.
        kit.Box(new Vector3(0f, 0.2f, 0f), new Vector3(length, 0.3f, 0.5f), SafetyYellow.Darken(0.1f));
        kit.Box(new Vector3(0f, 0.78f, 0f), new Vector3(length, 0.06f, 0.28f), SafetyYellow);
        return kit.Build("barrier");
    });

    /// <summary>
    /// The flattened sphere is centred on the post's top, so its upper half forms a cap reaching
    /// 0.96.
    /// </summary>
    public static Mesh Bollard() => MeshCache.Get("bollard", static () => new MeshKit()
        .Add(Mesh.Cylinder(16), new Vector3(0f, 0.45f, 0f), new Vector3(0.22f, 0.9f, 0.22f), SafetyYellow)
        .Add(Mesh.Cylinder(16), new Vector3(0f, 0.72f, 0f), new Vector3(0.23f, 0.08f, 0.23f), BandWhite)
        .Add(Mesh.Sphere(12), new Vector3(0f, 0.9f, 0f), new Vector3(0.22f, 0.12f, 0.22f), SafetyYellow)
        .Add(Mesh.Cylinder(16), new Vector3(0f, 0.03f, 0f), new Vector3(0.34f, 0.06f, 0.34f), SteelGrey)
        .Build("bollard"));

    /// <summary>A square concrete pillar with a yellow-black foot band, as in a multi-storey car park.</summary>
    public static Mesh Pillar(float height) => MeshCache.Get(MeshCache.Key("pillar", height), () =>
    {
        var kit = new MeshKit().Box(new Vector3(0f, height / 2f, 0f), new Vector3(0.6f, height, 0.6f), ConcreteColor);
        for (var i = 0; i < 4; i++)
        {
            // Four bands fill 0 to 0.8 and stand 0.01 proud of each face, which keeps the two
            // surfaces from flickering through each other.
            kit.Box(new Vector3(0f, 0.1f + (i * 0.2f), 0f), new Vector3(0.62f, 0.2f, 0.62f), i % 2 == 0 ? SafetyYellow : SafetyBlack);
        }

        return kit.Build("pillar");
    });

    public const float KerbHeight = 0.2f;

    /// <summary>A kerb of red and white stones, <paramref name="length"/> long along x.</summary>
    public static Mesh Kerb(float length) => MeshCache.Get(MeshCache.Key("kerb", length), () =>
    {
        var kit = new MeshKit();
        // Halves round to the even count, so 2.5 gives two stones of 1.25.
        var stones = Math.Max(1, (int)MathF.Round(length / 1f));
        var step = length / stones;
        for (var i = 0; i < stones; i++)
        {
            var x = (-length / 2f) + (step * (i + 0.5f));
            // Each stone is 0.02 short of its step, leaving a visible joint between neighbours and
            // 0.01 free at each end.
            kit.Add(Mesh.RoundedBox(0.04f), new Vector3(x, KerbHeight / 2f, 0f), new Vector3(step - 0.02f, KerbHeight, 0.3f), i % 2 == 0 ? KerbRed : KerbWhite);
        }

        return kit.Build("kerb");
    });

    /// <summary>
    /// The arm reaches towards -z, so yaw decides which side the lamp overhangs. The warm panel is
    /// only coloured geometry and adds no light.
    /// </summary>
    public static Mesh LampPost() => MeshCache.Get("lamp-post", static () => new MeshKit()
        .Box(new Vector3(0f, 0.15f, 0f), new Vector3(0.4f, 0.3f, 0.4f), ConcreteDark)
        .Add(Mesh.Cylinder(12), new Vector3(0f, 2.6f, 0f), new Vector3(0.12f, 4.8f, 0.12f), SteelGrey)
        .Box(new Vector3(0f, 4.95f, -0.45f), new Vector3(0.08f, 0.08f, 1.0f), SteelGrey)
        .Box(new Vector3(0f, 4.9f, -0.95f), new Vector3(0.28f, 0.12f, 0.5f), SteelGrey)
        .Box(new Vector3(0f, 4.83f, -0.95f), new Vector3(0.22f, 0.03f, 0.42f), LampWarm)
        .Build("lamp-post"));

    /// <summary>A trunk with three stacked cones of leaves, <paramref name="height"/> tall.</summary>
    public static Mesh Tree(float height) => MeshCache.Get(MeshCache.Key("tree", height), () =>
    {
        // All but the trunk's 0.28 width scales with height. The cones overlap (0.23h to 0.61h,
        // 0.45h to 0.79h, 0.66h to 0.98h), which hides their flat undersides.
        var h = height;
        return new MeshKit()
            .Add(Mesh.Cylinder(10), new Vector3(0f, h * 0.15f, 0f), new Vector3(0.28f, h * 0.3f, 0.28f), TrunkBrown)
            .Add(Mesh.Cone(10), new Vector3(0f, h * 0.42f, 0f), new Vector3(h * 0.5f, h * 0.38f, h * 0.5f), LeafDark)
            .Add(Mesh.Cone(10), new Vector3(0f, h * 0.62f, 0f), new Vector3(h * 0.4f, h * 0.34f, h * 0.4f), LeafGreen)
            .Add(Mesh.Cone(10), new Vector3(0f, h * 0.82f, 0f), new Vector3(h * 0.28f, h * 0.32f, h * 0.28f), LeafGreen.Lighten(0.1f))
            .Build("tree");
    });
}
