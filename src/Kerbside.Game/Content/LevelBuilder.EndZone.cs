using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Game.Content.World;
using Kerbside.Game.Play;

namespace Kerbside.Game.Content;

public static partial class LevelBuilder
{
    public const string EndZoneName = "EndPoint";

    /// <summary>
    /// The end zone: a trigger volume tagged "EndPoint" over a glowing yellow rectangle with a large
    /// "P" and chevrons drifting in. Its first child is the glow shown while the car stands in it.
    /// </summary>
    private static void BuildEndZone(EndZoneData z, Transform parent)
    {
        var zone = Piece.Empty(parent, EndZoneName, new Vector3(z.X, z.Y, z.Z), z.Yaw);
        zone.Tag = PlayTags.EndPoint;

        // A little inside the paint, and clear of the ground, so only a car that has arrived counts.
        Piece.Box(zone, new Vector3(MathF.Max(0.5f, z.Width - 0.4f), 2f, MathF.Max(0.5f, z.Length - 0.4f)), new Vector3(0f, 1.1f, 0f), trigger: true);

        var t = zone.Transform;
        var glowMaterial = new Material(WorldLook.Bay.WithAlpha(0.3f)) { Name = "zone-glow", Transparent = true, Unlit = true };
        var glow = Piece.Shape(t, "ZoneGlow", Mesh.Plane(), glowMaterial, new Vector3(0f, PaintHeight * 3f, 0f), new Vector3(z.Width, 1f, z.Length), shadows: false);
        var pulse = glow.AddComponent<ZonePulse>();
        pulse.Glow = glowMaterial;
        glow.SetActive(false);

        var fill = new Material(WorldLook.Bay.WithAlpha(0.26f)) { Name = "zone-fill", Transparent = true, Unlit = true };
        Piece.Shape(t, "ZoneFill", Mesh.Plane(), fill, new Vector3(0f, PaintHeight, 0f), new Vector3(z.Width, 1f, z.Length), shadows: false);

        var paint = new Material(WorldLook.Bay) { Name = "zone-paint", Unlit = true };
        var frame = MeshCache.Get(MeshCache.Key("zone-frame", z.Width, z.Length), () => ZoneFrame(z.Width, z.Length, 0.18f));
        Piece.Show(Piece.Empty(t, "ZoneFrame", new Vector3(0f, PaintHeight * 2f, 0f)), frame, paint, shadows: false);

        var letterSize = MathF.Min(z.Width * 0.75f, z.Length * 0.42f);
        var letter = Piece.Empty(t, "ZoneLetter", new Vector3(0f, PaintHeight * 2f, -z.Length * 0.12f));
        letter.Transform.LocalScale = new Vector3(letterSize, 1f, letterSize);
        Piece.Show(letter, MeshCache.Get("zone-p", LetterP), paint, shadows: false);

        BuildChevrons(t, z);
        BuildBeacon(t, z);
    }

    /// <summary>
    /// A soft column of light over the bay, growing with its distance from the view, and a glowing
    /// ring round it, drawn through whatever stands in front, so the bay shows from far off and
    /// through the car parked in it.
    /// </summary>
    private static void BuildBeacon(Transform zone, EndZoneData z)
    {
        var ringMaterial = new Material(WorldLook.Bay.WithAlpha(0.45f)) { Name = "zone-ring", Transparent = true, Unlit = true, ShowsThrough = true };
        var ring = MeshCache.Get(MeshCache.Key("zone-ring", z.Width, z.Length), () => ZoneFrame(z.Width + 0.7f, z.Length + 0.7f, 0.3f));
        var ringObject = Piece.Empty(zone, "ZoneRing", new Vector3(0f, PaintHeight * 4f, 0f));
        Piece.Show(ringObject, ring, ringMaterial, shadows: false);
        var pulse = ringObject.AddComponent<ZonePulse>();
        pulse.Glow = ringMaterial;
        pulse.Rate = 0.7f;

        var column = new Material(WorldLook.Bay.WithAlpha(0.09f)) { Name = "zone-column", Transparent = true, Unlit = true };
        var reach = Piece.Shape(zone, "ZoneColumn", Mesh.Box(), column, new Vector3(0f, 1.6f, 0f), new Vector3(z.Width, 3.2f, z.Length), shadows: false).AddComponent<ColumnReach>();
        reach.Light = column;
    }

    private static void BuildChevrons(Transform zone, EndZoneData z)
    {
        var span = z.Length * 0.34f;
        var group = Piece.Empty(zone, "ZoneChevrons", new Vector3(0f, PaintHeight * 2.5f, (z.Length / 2f) - (span / 2f) - 0.2f));
        var size = MathF.Min(z.Width * 0.5f, 1.4f);
        var chevrons = new Transform[3];
        var materials = new Material[3];
        for (var i = 0; i < chevrons.Length; i++)
        {
            materials[i] = new Material(WorldLook.Bay) { Name = "zone-chevron", Transparent = true, Unlit = true };
            var c = Piece.Empty(group.Transform, $"Chevron_{i}", Vector3.Zero);
            c.Transform.LocalScale = new Vector3(size, 1f, size);
            Piece.Show(c, MeshCache.Get("zone-chevron", Chevron), materials[i], shadows: false);
            chevrons[i] = c.Transform;
        }

        var drift = group.AddComponent<ChevronDrift>();
        drift.Span = span;
        drift.Setup(chevrons, materials);
    }

    private static Mesh ZoneFrame(float width, float length, float line)
    {
        var kit = new MeshKit();
        Rect(kit, (-width / 2f) + (line / 2f), 0f, line, length, Color.White);
        Rect(kit, (width / 2f) - (line / 2f), 0f, line, length, Color.White);
        Rect(kit, 0f, (-length / 2f) + (line / 2f), width, line, Color.White);
        Rect(kit, 0f, (length / 2f) - (line / 2f), width, line, Color.White);
        return kit.Build("zone-frame");
    }

    /// <summary>A blocky "P" one unit tall, its top towards -z so it reads from a car driving in.</summary>
    private static Mesh LetterP()
    {
        const float s = 0.2f;
        var kit = new MeshKit();
        Rect(kit, -0.3f + (s / 2f), 0f, s, 1f, Color.White);
        Rect(kit, 0.0f, -0.5f + (s / 2f), 0.6f - 0.16f, s, Color.White);
        Rect(kit, 0.0f, 0.05f - (s / 2f), 0.6f - 0.16f, s, Color.White);
        Rect(kit, 0.35f - (s / 2f), -0.225f, s, 0.55f - (2f * 0.14f), Color.White);

        // Cut corners round the bowl.
        kit.Flat([new Vector2(0.22f, -0.5f), new Vector2(0.35f, -0.36f), new Vector2(0.15f, -0.36f), new Vector2(0.15f, -0.5f)], 0f, Color.White);
        kit.Flat([new Vector2(0.15f, -0.3f + 0.35f), new Vector2(0.15f, -0.09f), new Vector2(0.35f, -0.09f), new Vector2(0.22f, 0.05f)], 0f, Color.White);
        return kit.Build("zone-p");
    }

    /// <summary>A chevron one unit across, pointing -z.</summary>
    private static Mesh Chevron()
    {
        const float t = 0.22f;
        var kit = new MeshKit();
        kit.Flat([new Vector2(-0.5f, 0.25f), new Vector2(0f, -0.25f), new Vector2(0f, -0.25f + t), new Vector2(-0.5f, 0.25f + t)], 0f, Color.White);
        kit.Flat([new Vector2(0.5f, 0.25f), new Vector2(0.5f, 0.25f + t), new Vector2(0f, -0.25f + t), new Vector2(0f, -0.25f)], 0f, Color.White);
        return kit.Build("zone-chevron");
    }
}
