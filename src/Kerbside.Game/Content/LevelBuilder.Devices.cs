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
        Piece.Box(strip, new Vector3(w, 1.1f, 1.2f), new Vector3(0f, 0.65f, 0f), trigger: true);
        Piece.Show(strip, MeshCache.Get(MeshCache.Key("spike-plate", w), () => new MeshKit()
            .Box(new Vector3(0f, 0.02f, 0f), new Vector3(w, 0.04f, 0.5f), WorldLook.SafetyBlack)
            .Box(new Vector3(0f, 0.02f, 0.3f), new Vector3(w, 0.02f, 0.12f), WorldLook.SafetyYellow)
            .Box(new Vector3(0f, 0.02f, -0.3f), new Vector3(w, 0.02f, 0.12f), WorldLook.SafetyYellow)
            .Build("spike-plate")), WorldLook.Painted, shadows: false);

        var teeth = Piece.Empty(strip.Transform, "Spikes", new Vector3(0f, 0.03f, 0.08f));
        Piece.Show(teeth, MeshCache.Get(MeshCache.Key("spike-teeth", w), () =>
        {
            var kit = new MeshKit();
            var n = (int)(w / 0.3f);
            for (var i = 0; i < n; i++)
            {
                // Teeth lean towards the way the car comes from, so they fold under it.
                kit.Add(Mesh.Cone(4), new Vector3((-w / 2f) + ((i + 0.5f) * (w / n)), 0.1f, 0.02f), new Vector3(0.14f, 0.22f, 0.14f), new Color(0.86f, 0.88f, 0.9f), new Vector3(-25f, 45f, 0f));
            }

            return kit.Build("spike-teeth");
        }), WorldLook.Painted);
        Motions.Once(strip, Motions.Turn("SpikesFold", "Spikes", Vector3.Zero, new Vector3(-70f, 0f, 0f), 0.25f));
    }

    /// <summary>A glowing gate across the lane that vanishes once anything passes through it.</summary>
    internal static void BuildCheckpoint(LevelObjectData o, string name, int number, Transform parent)
    {
        var w = o.Get(LevelFields.Width);
        var gate = Place(parent, name, o);
        Piece.Box(gate, new Vector3(w, 2f, 0.8f), new Vector3(0f, 1.3f, 0f), trigger: true);
        Piece.Show(gate, MeshCache.Get(MeshCache.Key("checkpoint", w), () => new MeshKit()
            .Add(Mesh.Cylinder(10), new Vector3(-w / 2f, 1.2f, 0f), new Vector3(0.16f, 2.4f, 0.16f), Color.White)
            .Add(Mesh.Cylinder(10), new Vector3(w / 2f, 1.2f, 0f), new Vector3(0.16f, 2.4f, 0.16f), Color.White)
            .Box(new Vector3(0f, 2.4f, 0f), new Vector3(w + 0.16f, 0.16f, 0.16f), Color.White)
            .Box(new Vector3(0f, 1.3f, 0f), new Vector3(w, 2.2f, 0.02f), new Color(1f, 1f, 1f, 0.35f))
            .Build("checkpoint")), WorldLook.CheckpointGlow, shadows: false);
        PlayParts.Checkpoint(gate);
    }
}
