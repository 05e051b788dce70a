using System.Numerics;
using Kerbside.Engine.Rendering;
using Kerbside.Game.Content.World;

namespace Kerbside.Game.Content.Vehicles;

/// <summary>
/// The seven rim styles a vehicle can wear, as meshes for one wheel size: a face disc with its
/// hub, spokes, and for some a ring at the lip. The axle runs along x; <c>outward</c> is the side
/// the face looks to.
/// </summary>
internal static class RimStyles
{
    public const int Count = 7;

    /// <summary>Spokes, face colour, spoke colour, lip ring, per style 1 to 7.</summary>
    private static readonly (int Spokes, string Face, string Spoke, bool Lip)[] _styles =
    [
        (0, "#C7CCD3", "#C7CCD3", false),
        (5, "#3A3E45", "#D9DDE3", false),
        (6, "#2A2D33", "#B8C0CC", true),
        (10, "#5E646D", "#E4E7EC", false),
        (3, "#1B1D22", "#C7CCD3", true),
        (5, "#2A2D33", "#E0B340", true),
        (7, "#14161A", "#FF5A5F", false),
    ];

    /// <summary>The swatch colour of a style's buttons: its spokes.</summary>
    public static Color Tint(int style) => Color.FromHex(_styles[Math.Clamp(style, 1, Count) - 1].Spoke);

    public static Mesh For(int style, float radius, float width, float outward)
    {
        var n = Math.Clamp(style, 1, Count);
        return MeshCache.Get(MeshCache.Key("rim" + n.ToString(System.Globalization.CultureInfo.InvariantCulture), radius, width, outward), () => Build(_styles[n - 1], radius, width, outward));
    }

    private static Mesh Build((int Spokes, string Face, string Spoke, bool Lip) s, float radius, float width, float outward)
    {
        var face = Color.FromHex(s.Face);
        var spoke = Color.FromHex(s.Spoke);
        var rim = radius * 0.64f;
        var x = outward * ((width / 2f) + 0.004f);
        var kit = new MeshKit()
            .Add(Mesh.Cylinder(16), new Vector3(outward * 0.01f, 0f, 0f), new Vector3(rim * 2f, width, rim * 2f), face, new Vector3(0f, 0f, 90f))
            .Add(Mesh.Cylinder(10), new Vector3(x + (outward * 0.012f), 0f, 0f), new Vector3(rim * 0.5f, 0.03f, rim * 0.5f), spoke, new Vector3(0f, 0f, 90f));
        for (var i = 0; i < s.Spokes; i++)
        {
            var angle = 360f * i / s.Spokes;
            var a = angle * MathF.PI / 180f;
            var centre = new Vector3(x, MathF.Cos(a) * rim * 0.5f, MathF.Sin(a) * rim * 0.5f);
            kit.Add(Mesh.Box(), centre, new Vector3(0.025f, rim * 0.95f, rim * (s.Spokes > 6 ? 0.12f : 0.2f)), spoke, new Vector3(angle, 0f, 0f));
        }

        if (s.Lip)
        {
            kit.Add(Mesh.Cylinder(20), new Vector3(outward * 0.006f, 0f, 0f), new Vector3(rim * 2.12f, width * 0.9f, rim * 2.12f), spoke, new Vector3(0f, 0f, 90f));
        }

        return kit.Build("rim");
    }
}
