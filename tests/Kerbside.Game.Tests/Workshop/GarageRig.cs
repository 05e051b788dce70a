using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Game.Flow;
using Kerbside.Game.Workshop;

namespace Kerbside.Game.Tests.Workshop;

/// <summary>The game's own scenes over a data folder, at 1280x720, with a pretend mouse; it starts in the garage.</summary>
internal sealed class GarageRig : TestRuntime
{
    private readonly TestPointer _pointer = new();

    public GarageRig(string dataDir, string scene = SceneNames.VehicleSelection)
        : base(GameSetup.Scenes(), dataDir)
    {
        Runtime.Screen.Width = 1280;
        Runtime.Screen.Height = 720;
        GameSetup.Register(Runtime);
        Runtime.AddModule(_pointer);
        Enter(scene);
    }

    public ColorPicker Wheel => Objects.FindFirst<ColorPicker>()!;

    public PaintShop Shop => Objects.FindFirst<PaintShop>()!;

    /// <summary>The colour of the shown garage car's body.</summary>
    public Color ShownBody => Objects.FindFirst<Demo4>()!.GetComponent<MeshRenderer>()!.Material.Color;

    public void Enter(string scene)
    {
        Runtime.Scenes.LoadNow(scene);
        Step(2);
    }

    /// <summary>A point of the wheel's picture, column x and row y, in canvas units.</summary>
    public Vector2 OnWheel(float x, float y) => Wheel.RectTransform.LocalToCanvasPoint(new Vector2(x, y));

    /// <summary>Presses at one canvas point, slides to another and lifts, a frame per step.</summary>
    public void Stroke(Vector2 from, Vector2 to)
    {
        var scale = Objects.FindFirst<Canvas>()!.Scale;
        Pointer(from * scale, down: false);
        Pointer(from * scale, down: true);
        for (var i = 1; i <= 4; i++)
        {
            Pointer(Vector2.Lerp(from, to, i / 4f) * scale, down: true);
        }

        Pointer(to * scale, down: false);
    }

    /// <summary>Holds the pointer down at one canvas point for that long, then lifts it.</summary>
    public void Hold(Vector2 at, double seconds)
    {
        var pixels = at * Objects.FindFirst<Canvas>()!.Scale;
        Pointer(pixels, down: false);
        _pointer.Down = true;
        StepSeconds(seconds);
        Pointer(pixels, down: false);
    }

    private void Pointer(Vector2 pixels, bool down)
    {
        _pointer.Position = pixels;
        _pointer.Down = down;
        Step();
    }
}
