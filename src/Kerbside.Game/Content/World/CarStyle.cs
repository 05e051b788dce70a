using System.Numerics;
using Kerbside.Engine.Rendering;
using static Kerbside.Game.Content.World.WorldLook;

namespace Kerbside.Game.Content.World;

/// <summary>
/// The silhouette of a low-poly car: a rounded body slab, a glass cabin with a roof, bumpers and
/// lamps. Lengths in metres along the car's own axes (forward is -z, origin on the ground).
/// </summary>
internal sealed record CarStyle
{
    public float Length { get; init; } = 4.0f;

    public float Width { get; init; } = 1.75f;

    /// <summary>Underside of the body above the ground.</summary>
    public float Bottom { get; init; } = 0.3f;

    /// <summary>Top of the body slab (the waist line).</summary>
    public float Waist { get; init; } = 0.95f;

    public float CabinHeight { get; init; } = 0.55f;

    public float CabinLength { get; init; } = 2.0f;

    /// <summary>Where the cabin's middle sits along the car, metres behind the middle (positive is rearwards).</summary>
    public float CabinOffset { get; init; } = 0.25f;

    /// <summary>Cabin narrowing on each side.</summary>
    public float CabinInset { get; init; } = 0.12f;

    /// <summary>An open load bed behind the cabin (pickups): its length, 0 for none.</summary>
    public float BedLength { get; init; }

    /// <summary>Solid panel over the back of the cabin instead of glass (a van's load space), metres; 0 for none.</summary>
    public float CabinPanel { get; init; }

    public float Wheelbase { get; init; } = 2.5f;

    public float Track { get; init; } = 1.5f;

    public float WheelRadius { get; init; } = 0.31f;

    public float WheelWidth { get; init; } = 0.2f;

    public float Top => Waist + CabinHeight + 0.06f;

    /// <summary>Top of the wheel arches: the upper body sits on it, the sills and bumpers below it leave room for the wheels.</summary>
    public float ArchTop => MathF.Min((WheelRadius * 2f) + 0.05f, Waist - 0.15f);

    /// <summary>Body panels in white, for a paint material to colour (the player's cars).</summary>
    public void AddPaint(MeshKit kit, Color paint)
    {
        var half = Length / 2f;
        var arch = ArchTop;
        var upper = Waist - arch;
        if (BedLength > 0f)
        {
            // Cab and bonnet in front, then the bed's floor and walls.
            var frontLength = Length - BedLength;
            kit.Add(Mesh.RoundedBox(0.12f), new Vector3(0f, arch + (upper / 2f), -half + (frontLength / 2f)), new Vector3(Width, upper, frontLength), paint);
            var bedZ = half - (BedLength / 2f);
            kit.Box(new Vector3(0f, arch + 0.05f, bedZ), new Vector3(Width - 0.1f, 0.1f, BedLength), paint.Darken(0.25f));
            kit.Box(new Vector3(-(Width / 2f) + 0.05f, arch + (upper / 2f), bedZ), new Vector3(0.1f, upper, BedLength), paint);
            kit.Box(new Vector3((Width / 2f) - 0.05f, arch + (upper / 2f), bedZ), new Vector3(0.1f, upper, BedLength), paint);
            kit.Box(new Vector3(0f, arch + (upper / 2f), half - 0.05f), new Vector3(Width, upper, 0.1f), paint);
        }
        else
        {
            kit.Add(Mesh.RoundedBox(0.12f), new Vector3(0f, arch + (upper / 2f), 0f), new Vector3(Width, upper, Length), paint);
        }

        // Below the arches: the nose, the sills between the wheels and the tail.
        var gap = WheelRadius + 0.06f;
        var front = -Wheelbase / 2f;
        var rear = Wheelbase / 2f;
        LowerPanel(kit, -half, front - gap, arch, paint);
        LowerPanel(kit, front + gap, rear - gap, arch, paint);
        LowerPanel(kit, rear + gap, half, arch, paint);

        var cabinWidth = Width - (2f * CabinInset);
        kit.Add(Mesh.RoundedBox(0.2f), new Vector3(0f, Waist + CabinHeight + 0.02f, CabinOffset), new Vector3(cabinWidth + 0.04f, 0.1f, CabinLength - 0.1f), paint);

        if (CabinPanel > 0f)
        {
            var panelZ = CabinOffset + (CabinLength / 2f) - (CabinPanel / 2f);
            kit.Box(new Vector3(0f, Waist + (CabinHeight / 2f), panelZ), new Vector3(cabinWidth + 0.02f, CabinHeight, CabinPanel), paint);
        }

        // Pillars at the cabin's corners hold the roof up.
        for (var i = 0; i < 4; i++)
        {
            var x = (i % 2 == 0 ? -1f : 1f) * ((cabinWidth / 2f) - 0.02f);
            var z = CabinOffset + ((i < 2 ? -1f : 1f) * ((CabinLength / 2f) - 0.12f));
            kit.Box(new Vector3(x, Waist + (CabinHeight / 2f), z), new Vector3(0.07f, CabinHeight, 0.12f), paint);
        }
    }

    private void LowerPanel(MeshKit kit, float z0, float z1, float top, Color paint)
    {
        if (z1 - z0 > 0.05f && top > Bottom)
        {
            kit.Box(new Vector3(0f, (Bottom + top) / 2f, (z0 + z1) / 2f), new Vector3(Width - 0.04f, top - Bottom, z1 - z0), paint);
        }
    }

    /// <summary>Glass, bumpers, grille and the painted-on lamp housings, in their own colours.</summary>
    public void AddTrim(MeshKit kit)
    {
        var half = Length / 2f;
        var cabinWidth = Width - (2f * CabinInset);
        kit.Box(new Vector3(0f, Waist + (CabinHeight / 2f), CabinOffset), new Vector3(cabinWidth, CabinHeight, CabinLength - 0.2f), GlassTint);
        kit.Add(Mesh.RoundedBox(0.3f), new Vector3(0f, Bottom + 0.1f, -half - 0.02f), new Vector3(Width - 0.1f, 0.2f, 0.16f), Rubber);
        kit.Add(Mesh.RoundedBox(0.3f), new Vector3(0f, Bottom + 0.1f, half + 0.02f), new Vector3(Width - 0.1f, 0.2f, 0.16f), Rubber);
        kit.Box(new Vector3(0f, Bottom + 0.32f, -half - 0.005f), new Vector3(Width * 0.4f, 0.14f, 0.04f), SafetyBlack);
        kit.Box(new Vector3(0f, Bottom + 0.05f, 0f), new Vector3(Width - 0.6f, 0.1f, Length - 0.6f), Rubber);
        AddTopMarks(kit);
    }

    /// <summary>
    /// What the top view reads the car by: the windscreen's glass along the roof's front edge, a
    /// narrower rear window at its back, pale headlamps at the nose and red tail lamps at the tail.
    /// </summary>
    private void AddTopMarks(MeshKit kit)
    {
        var half = Length / 2f;
        var cabinWidth = Width - (2f * CabinInset);
        var roofTop = Waist + CabinHeight + 0.075f;
        var roofFront = CabinOffset - ((CabinLength - 0.1f) / 2f);
        var roofBack = CabinOffset + ((CabinLength - 0.1f) / 2f);
        kit.Box(new Vector3(0f, roofTop, roofFront + 0.22f), new Vector3(cabinWidth - 0.16f, 0.012f, 0.34f), GlassTint);
        kit.Box(new Vector3(0f, roofTop, roofBack - 0.14f), new Vector3(cabinWidth - 0.3f, 0.012f, 0.2f), GlassTint);
        for (var side = -1; side <= 1; side += 2)
        {
            var x = side * ((Width / 2f) - 0.36f);
            kit.Box(new Vector3(x, Waist + 0.004f, -half + 0.14f), new Vector3(0.42f, 0.012f, 0.2f), LampWarm);
            kit.Box(new Vector3(x, Waist + 0.004f, half - 0.12f), new Vector3(0.42f, 0.012f, 0.16f), KerbRed);
        }
    }

    /// <summary>Where a lamp sits: the front corners (head and front indicators) or the rear ones.</summary>
    public Vector3 LampPosition(bool front, bool left, float inset = 0.28f)
    {
        var y = Bottom + ((Waist - Bottom) * 0.68f);
        var x = (left ? -1f : 1f) * ((Width / 2f) - inset);
        var z = front ? (-Length / 2f) - 0.01f : (Length / 2f) + 0.01f;
        return new Vector3(x, y, z);
    }

    /// <summary>Wheel centre of a corner at rest (index 0 front left, 1 front right, 2 rear left, 3 rear right).</summary>
    public Vector3 WheelPosition(int corner) => new(
        (corner % 2 == 0 ? -1f : 1f) * (Track / 2f),
        WheelRadius,
        (corner < 2 ? -1f : 1f) * (Wheelbase / 2f));

    /// <summary>A whole car in one mesh: paint, trim, lamps and wheels (a parked car).</summary>
    public Mesh BakeParked(Color paint, string name)
    {
        var kit = new MeshKit();
        AddPaint(kit, paint);
        AddTrim(kit);
        for (var i = 0; i < 4; i++)
        {
            var front = i < 2;
            var left = i % 2 == 0;
            kit.Box(LampPosition(front, left), new Vector3(0.34f, 0.12f, 0.04f), front ? LampWarm : KerbRed.Darken(0.2f));
            kit.Add(Mesh.Cylinder(14), WheelPosition(i), new Vector3(WheelRadius * 2f, WheelWidth, WheelRadius * 2f), Rubber, new Vector3(0f, 0f, 90f));
        }

        return kit.Build(name);
    }
}
