/*
 * Adds a few interactive pieces to an already built show room, under the world transform it is
 * given and on a canvas of its own. Build makes the sticker pad first, because the layer buttons
 * and CLEAR call into it. The buttons pick the parent that stamps go under, and the draggable ball
 * holds a reference to the same pad. The swelling corner is separate and lives wholly on the
 * canvas.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Game.Extras;
using Kerbside.Game.Play;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Engine.Ui.Anchors;

namespace Kerbside.Game.Scenes;

/// <summary>
/// The show room's corner pieces: a sticker pad on an upright board at the left (drag the ball to
/// stamp into the chosen layer), a flat trigger that swells a sliding chip in the bottom-left
/// corner, and an obstacle collector over the cones. (The outfit picker dresses the driver in the
/// garage.)
/// </summary>
internal static class DemoExtras
{
    /// <summary>
    /// These strings are the button names and also the keys passed to SelectParent, so a renamed
    /// layer must still match what Scratch accepts.
    /// </summary>
    private static readonly string[] _layers = ["Lipsticks", "Eyelashes", "Eyebrows", "Blushes"];

    public static void Build(Transform world)
    {
        var canvas = Kit.Canvas("DemoExtrasCanvas", 5);
        var pad = BuildPad(world);
        // One slot more than there are layers: four layers take slots 0 to 3 and CLEAR takes slot
        // 4.
        var column = Kit.Column(TopLeft, 40, 200, 92, _layers.Length + 1);
        for (var i = 0; i < _layers.Length; i++)
        {
            // Declared inside the loop, so each button's handler keeps its own layer name.
            var layer = _layers[i];
            Kit.Pill(canvas, layer.ToUpperInvariant(), ButtonKind.Secondary).Size(300, 76).At(column[i]).Named(layer).OnClick(() => pad.SelectParent(layer));
        }

        Kit.Pill(canvas, "CLEAR", ButtonKind.Danger).Size(300, 76).At(column[_layers.Length]).OnClick(pad.DeleteAllChildren);

        BuildSwellCorner(canvas);
        new GameObject("ObstacleCollector", world).AddComponent<testscript>();
        foreach (var cone in new[] { "Cone_0", "Cone_1", "Cone_2", "Cone_3" })
        {
            // The lookup goes by path, so DemoWorld and its cones must exist before Build runs; a
            // cone that is not found is skipped.
            if (GameObject.Find("DemoWorld/" + cone) is { } go)
            {
                go.Tag = PlayTags.Hurdles;
            }
        }
    }

    /// <summary>
    /// Wires the pad in order: the stamp template and the four layer parents are set before a first
    /// layer is selected, and the tool is handed over last.
    /// </summary>
    private static Scratch BuildPad(Transform world)
    {
        var board = Block(world, "StickerBoard", new Vector3(-5.4f, 1.7f, -0.08f), new Vector3(2.6f, 1.6f, 0.1f), Color.FromHex("#F7F8FB"));
        board.GameObject.Name = "StickerBoard";
        var pad = new GameObject("StickerPad", world).AddComponent<Scratch>();
        // Made once outside the template's lambda, so the stamps share a single material.
        var stamp = new Material(Color.FromHex("#FF5A5F")) { Name = "sticker" };
        pad.mask = new Template("Sticker", root =>
        {
            var r = root.AddComponent<MeshRenderer>();
            r.Mesh = Mesh.Cylinder(16);
            r.Material = stamp;
            r.CastShadows = false;
            root.Transform.LocalScale = new Vector3(0.12f, 0.02f, 0.12f);
            // The cylinder is squashed along its Y axis; a quarter turn about X points that thin
            // axis along Z, as the board's is, so the stamp lies flat against it.
            root.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        });
        pad.lipstickParent = new GameObject("Lipsticks", world).Transform;
        pad.eyelashesParent = new GameObject("Eyelashes", world).Transform;
        pad.eyebrowsParent = new GameObject("Eyebrows", world).Transform;
        pad.blushesParent = new GameObject("Blushes", world).Transform;
        pad.SelectParent("Lipsticks");

        var tool = Block(world, "StickerTool", new Vector3(-5.4f, 1.7f, 0f), new Vector3(0.3f, 0.3f, 0.3f), Color.FromHex("#FFC531"), Mesh.Sphere(16));
        tool.GameObject.AddComponent<SphereCollider>();
        // The link runs both ways: the dragger knows the pad, and the pad is told below which
        // transform is its tool.
        tool.GameObject.AddComponent<Dragger>().scratch = pad;
        pad.ActivateTool(tool);
        return pad;
    }

    /// <summary>A flat trigger in the bottom-left corner; a chip tagged to grow slides through it and back.</summary>
    private static void BuildSwellCorner(GameObject canvas)
    {
        // The zone is 160 high and 40 above the bottom edge, so its middle is at 120. The chip, 70
        // high and 85 up, has its middle at 120 too, which lets it slide through the centre.
        var zone = Kit.Picture(Kit.Child(canvas, "SwellZone"), Palette.Sky.WithAlpha(0.35f), Shapes.RoundedPanel(20)).Size(160, 160).At(BottomLeft, 300, -40);
        zone.GameObject.AddComponent<BoxCollider2D>().IsTrigger = true;
        zone.GameObject.AddComponent<CollisionChecker>();

        var chip = Kit.Picture(Kit.Child(canvas, "SwellChip"), Palette.Coral, Shapes.Circle).Size(70, 70).At(BottomLeft, 60, -85);
        chip.GameObject.Tag = CollisionChecker.GrowsTag;
        chip.GameObject.AddComponent<BoxCollider2D>();
        // A loop count of -1 repeats without end, and yoyo reverses alternate runs, so the chip
        // keeps entering and leaving the zone.
        Tween.MoveLocalTo(chip.Transform, new Vector3(330, 0, 0), 2f).SetLoops(-1, yoyo: true);
    }

    /// <summary>
    /// Position and scale are local to the parent. Leaving out the mesh gives a box, and each call
    /// makes its own material, so recolouring one block leaves the others alone.
    /// </summary>
    private static Transform Block(Transform parent, string name, Vector3 at, Vector3 size, Color colour, Mesh? mesh = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = size;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh ?? Mesh.Box();
        r.Material = new Material(colour) { Name = name };
        return go.Transform;
    }
}
