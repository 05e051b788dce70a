/*
 * Builds two devices that react when something enters them: a spike strip and a checkpoint. Both
 * place a root object from the level data, give it a trigger box and hang meshes on it and its
 * children, with the lane's width along x. Meshes come from a cache keyed by that width, so
 * devices of equal width share them. The moving or vanishing behaviour is attached last, through a
 * motion or a play part, once the children exist.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Game.Content.World;
using Kerbside.Game.Play;

namespace Kerbside.Game.Content;

public static partial class LevelBuilder
{
    /// <summary>
    /// A one-way spike strip across the lane ("PunctureBreaker"): a trigger over a steel plate whose
    /// teeth fold flat when the car rolls onto it, with the puncture sound.
    /// </summary>
    internal static void BuildSpikeStrip(LevelObjectData o, string name, int number, Transform parent)
    {
        var w = o.Get(LevelFields.Width);
        var strip = Place(parent, name, o);
        strip.Tag = PlayTags.PunctureBreaker;
        // The box spans heights 0.1 to 1.2, clear of the ground.
        Piece.Box(strip, new Vector3(w, 1.1f, 1.2f), new Vector3(0f, 0.65f, 0f), trigger: true);
        // Width is the only input to this mesh, so it alone joins the name in the key; another
        // variable dimension would have to be added there too.
        Piece.Show(strip, MeshCache.Get(MeshCache.Key("spike-plate", w), () => new MeshKit()
            .Box(new Vector3(0f, 0.02f, 0f), new Vector3(w, 0.04f, 0.5f), WorldLook.SafetyBlack)
            .Box(new Vector3(0f, 0.02f, 0.3f), new Vector3(w, 0.02f, 0.12f), WorldLook.SafetyYellow)
            .Box(new Vector3(0f, 0.02f, -0.3f), new Vector3(w, 0.02f, 0.12f), WorldLook.SafetyYellow)
            .Build("spike-plate")), WorldLook.Painted, shadows: false);

        // The teeth get a child of their own so they can turn while the plate lies still.
        var teeth = Piece.Empty(strip.Transform, "Spikes", new Vector3(0f, 0.03f, 0.08f));
        Piece.Show(teeth, MeshCache.Get(MeshCache.Key("spike-teeth", w), () =>
        {
            var kit = new MeshKit();
            // Rounds down to whole teeth, then spreads them evenly: a width of 3.2 gives 10 teeth
            // 0.32 apart, from x = -1.44 to 1.44. Below 0.3 there are none, and the loop never
            // divides by zero.
            var n = (int)(w / 0.3f);
            for (var i = 0; i < n; i++)
            {
                // Teeth lean towards the way the car comes from, so they fold under it.
                kit.Add(Mesh.Cone(4), new Vector3((-w / 2f) + ((i + 0.5f) * (w / n)), 0.1f, 0.02f), new Vector3(0.14f, 0.22f, 0.14f), new Color(0.86f, 0.88f, 0.9f), new Vector3(-25f, 45f, 0f));
            }

            return kit.Build("spike-teeth");
        }), WorldLook.Painted);
        // "Spikes" must match the child's name above.
        Motions.Once(strip, Motions.Turn("SpikesFold", "Spikes", Vector3.Zero, new Vector3(-70f, 0f, 0f), 0.25f));
    }

    /// <summary>
    /// A checkpoint across the lane: two striped posts on footings under a lit arch, with the faintest
    /// of veils between them; it vanishes once anything passes through it.
    /// </summary>
    internal static void BuildCheckpoint(LevelObjectData o, string name, int number, Transform parent)
    {
        var w = o.Get(LevelFields.Width);
        var gate = Place(parent, name, o);
        Piece.Box(gate, new Vector3(w, 2f, 0.8f), new Vector3(0f, 1.3f, 0f), trigger: true);
        Piece.Show(gate, MeshCache.Get(MeshCache.Key("checkpoint-posts", w), () => CheckpointPosts(w)), WorldLook.Painted);
        var arch = Piece.Empty(gate.Transform, "CheckpointArch", Vector3.Zero);
        Piece.Show(arch, MeshCache.Get(MeshCache.Key("checkpoint-arch", w), () => CheckpointArch(w)), WorldLook.CheckpointLamp, shadows: false);
        var veil = Piece.Empty(gate.Transform, "CheckpointVeil", Vector3.Zero);
        // The veil stops 0.15 short of the posts' centre lines at either side.
        Piece.Show(veil, MeshCache.Get(MeshCache.Key("checkpoint-veil", w), () => new MeshKit()
            .Box(new Vector3(0f, 1.25f, 0f), new Vector3(w - 0.3f, 2.3f, 0.02f), Color.White)
            .Build("checkpoint-veil")), WorldLook.CheckpointGlow, shadows: false);
        PlayParts.Checkpoint(gate);
    }

    private static Mesh CheckpointPosts(float w)
    {
        var kit = new MeshKit();
        for (var side = -1; side <= 1; side += 2)
        {
            var x = side * w / 2f;
            kit.Box(new Vector3(x, 0.1f, 0f), new Vector3(0.5f, 0.2f, 0.5f), WorldLook.ConcreteDark);
            for (var band = 0; band < 5; band++)
            {
                // Five bands of 0.48 on a 0.2 footing end at 2.6, the height where CheckpointArch
                // starts; change both together.
                kit.Add(Mesh.Cylinder(10), new Vector3(x, 0.2f + (band * 0.48f) + 0.24f, 0f), new Vector3(0.22f, 0.48f, 0.22f), band % 2 == 0 ? WorldLook.SafetyBlack : WorldLook.BandWhite);
            }
        }

        return kit.Build("checkpoint-posts");
    }

    /// <summary>A round arch from post top to post top, in short straight pieces.</summary>
    private static Mesh CheckpointArch(float w)
    {
        const int pieces = 9;
        const float top = 2.6f;
        var kit = new MeshKit();
        var radius = w / 2f;
        // The rise is half the radius until it reaches 0.9, at a width of 3.6; wider arches only
        // get flatter.
        var rise = MathF.Min(0.9f, radius * 0.5f);
        for (var i = 0; i < pieces; i++)
        {
            var a0 = MathF.PI * i / pieces;
            var a1 = MathF.PI * (i + 1) / pieces;
            // The negated cosine runs the arch from the left post (-radius, 0) to the right one
            // (radius, 0).
            var p0 = new Vector2(-MathF.Cos(a0) * radius, MathF.Sin(a0) * rise);
            var p1 = new Vector2(-MathF.Cos(a1) * radius, MathF.Sin(a1) * rise);
            var mid = (p0 + p1) / 2f;
            // The extra 0.06 makes neighbouring pieces overlap, closing the gaps where they meet
            // at an angle.
            var length = Vector2.Distance(p0, p1) + 0.06f;
            // Since x always grows from p0 to p1, the tilt is positive on the left, about zero in
            // the middle piece and negative on the right.
            var tilt = MathF.Atan2(p1.Y - p0.Y, p1.X - p0.X) * 180f / MathF.PI;
            kit.Add(Mesh.Box(), new Vector3(mid.X, top + mid.Y, 0f), new Vector3(length, 0.16f, 0.16f), Color.White, new Vector3(0f, 0f, tilt));
        }

        return kit.Build("checkpoint-arch");
    }
}
