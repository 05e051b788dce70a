/*
 * Assembles one container from a level record: a placed root with the walls, the exit beam, the
 * gate and the interior trigger beneath it in local coordinates. Travelling along -z, the car
 * meets the gate at +l/2 first, then the interior trigger, and leaves under the plain beam at
 * -l/2. Meshes come from MeshCache under keys that hold the one dimension each shape depends on,
 * width or length. A shape that starts to vary with another value needs that value in its key too,
 * or containers of different sizes would share one mesh.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Rendering;
using Kerbside.Game.Content.World;
using Kerbside.Game.Play;

namespace Kerbside.Game.Content;

public static partial class LevelBuilder
{
    private static readonly Color _containerBlue = Color.FromHex("#2F6DA3");
    private const float ContainerHeight = 3.0f;

    /// <summary>
    /// An open-top shipping container, open at both ends for the car to drive through along -z (open
    /// above so the chase camera never ends up inside a roof). Its walls count
    /// as hits. In front of its doors a trigger ("ContainerGate") swings the doors open and lights
    /// the warning beam above them; inside, a trigger ("MainContainer") switches the roof lamp.
    /// </summary>
    internal static void BuildContainerGate(LevelObjectData o, string name, int number, Transform parent)
    {
        var w = o.Get(LevelFields.Width);
        var l = o.Get(LevelFields.Length);
        var box = Place(parent, name, o);
        var t = box.Transform;

        for (var side = -1; side <= 1; side += 2)
        {
            // Half the wall's 0.16 thickness is added so that w stays the clear width between the
            // collision boxes: for w = 4 the centre is at 2.08 and the inner face at 2. The 90
            // degree turn lays the wall's long x axis along z.
            var wall = Piece.Empty(t, side < 0 ? "ContainerWall_L" : "ContainerWall_R", new Vector3(side * ((w / 2f) + 0.08f), 0f, 0f), 90f);
            Piece.Show(wall, MeshCache.Get(MeshCache.Key("container-wall", l), () => ContainerWall(l)), WorldLook.Painted);
            Piece.Box(wall, new Vector3(l, ContainerHeight, 0.16f), new Vector3(0f, ContainerHeight / 2f, 0f));
            PlayParts.Obstacle(wall);
        }

        Piece.Shape(t, "ContainerBeam", Mesh.Box(), WorldLook.Concrete, new Vector3(0f, ContainerHeight - 0.08f, (-l / 2f) + 0.08f), new Vector3(w + 0.32f, 0.16f, 0.16f));

        var gate = Piece.Empty(t, "ContainerGate", new Vector3(0f, 0f, l / 2f));
        gate.Tag = PlayTags.ContainerGate;
        // Reaches from 2.7 in front of the doors to 0.3 behind them, so the car sets it off before
        // it gets to the leaves.
        Piece.Box(gate, new Vector3(w, 2.2f, 3f), new Vector3(0f, 1.3f, 1.2f), trigger: true);
        Piece.Show(gate, MeshCache.Get(MeshCache.Key("container-beam", w), () =>
        {
            var kit = new MeshKit();
            // The stripe count is rounded down and the step stretched to fill the beam exactly: w
            // = 3.2 gives 3.52 / 0.4, so 8 stripes of 0.44.
            var n = (int)((w + 0.32f) / 0.4f);
            var step = (w + 0.32f) / n;
            for (var i = 0; i < n; i++)
            {
                kit.Box(new Vector3((-(w + 0.32f) / 2f) + ((i + 0.5f) * step), ContainerHeight - 0.15f, 0.02f), new Vector3(step, 0.3f, 0.06f), i % 2 == 0 ? WorldLook.SafetyYellow : WorldLook.SafetyBlack);
            }

            return kit.Build("container-beam");
        }), WorldLook.Painted);

        // The leaf is modelled from its hinge at x = 0 towards +x, so turning its object swings it
        // like a door. Its top, at 2.7, meets the underside of the striped beam.
        var doorMesh = MeshCache.Get(MeshCache.Key("container-door", w), () => new MeshKit()
            .Box(new Vector3(w / 4f, (ContainerHeight - 0.3f) / 2f, 0f), new Vector3((w / 2f) - 0.02f, ContainerHeight - 0.3f, 0.06f), _containerBlue.Lighten(0.08f))
            .Box(new Vector3((w / 2f) - 0.15f, (ContainerHeight - 0.3f) / 2f, 0.04f), new Vector3(0.05f, ContainerHeight - 0.5f, 0.05f), WorldLook.SteelGrey)
            .Build("container-door"));
        for (var side = -1; side <= 1; side += 2)
        {
            // Each leaf hangs on a hinge at the container's edge and swings outwards.
            var leaf = Piece.Empty(gate.Transform, side < 0 ? "DoorLeft" : "DoorRight", new Vector3(side * (w / 2f), 0f, 0.05f), side < 0 ? 0f : 180f);
            Piece.Show(leaf, doorMesh, WorldLook.Painted);
        }

        // The keys address the leaves by name, so these names must match the objects above. The
        // right leaf starts at 180, its resting turn, and ends at 285, the mirror of the left
        // one's -105.
        var open = new AnimationClip("DoorsOpen", WrapMode.ClampForever)
            .LocalEuler("DoorLeft", new Key<Vector3>(0f, Vector3.Zero), new Key<Vector3>(0.9f, new Vector3(0f, -105f, 0f), Ease.OutCubic))
            .LocalEuler("DoorRight", new Key<Vector3>(0f, new Vector3(0f, 180f, 0f)), new Key<Vector3>(0.9f, new Vector3(0f, 285f, 0f), Ease.OutCubic));
        Motions.Once(gate, open);

        var inside = Piece.Empty(t, "MainContainer", Vector3.Zero);
        inside.Tag = PlayTags.MainContainer;
        // Stops 0.5 short of each end and 0.15 short of each wall.
        Piece.Box(inside, new Vector3(w - 0.3f, 2f, l - 1f), new Vector3(0f, 1.2f, 0f), trigger: true);
        Piece.Show(inside, MeshCache.Get(MeshCache.Key("container-lamp", w), () => new MeshKit()
            .Add(Mesh.Sphere(10), new Vector3(-(w / 2f) - 0.08f, ContainerHeight + 0.2f, 0f), new Vector3(0.35f, 0.3f, 0.35f), Color.FromHex("#FFB23F"))
            .Box(new Vector3(-(w / 2f) - 0.08f, ContainerHeight + 0.05f, 0f), new Vector3(0.3f, 0.1f, 0.3f), WorldLook.SteelGrey)
            .Build("container-lamp")), WorldLook.Painted);
    }

    /// <summary>A corrugated side wall, <paramref name="l"/> long along x.</summary>
    private static Mesh ContainerWall(float l)
    {
        var kit = new MeshKit().Box(new Vector3(0f, ContainerHeight / 2f, 0f), new Vector3(l, ContainerHeight, 0.12f), _containerBlue);
        // Rounded down, then spread evenly: l = 10 gives 33 ribs about 0.303 apart, with half a
        // gap at each end.
        var ribs = (int)(l / 0.3f);
        for (var i = 0; i < ribs; i++)
        {
            kit.Box(new Vector3((-l / 2f) + ((i + 0.5f) * (l / ribs)), ContainerHeight / 2f, 0f), new Vector3(0.1f, ContainerHeight - 0.2f, 0.16f), _containerBlue.Darken(0.12f));
        }

        // The rails are deeper than the ribs (0.18 against 0.16) and cover their ends.
        kit.Box(new Vector3(0f, 0.06f, 0f), new Vector3(l, 0.12f, 0.18f), WorldLook.SteelGrey);
        kit.Box(new Vector3(0f, ContainerHeight - 0.06f, 0f), new Vector3(l, 0.12f, 0.18f), WorldLook.SteelGrey);
        return kit.Build("container-wall");
    }
}
