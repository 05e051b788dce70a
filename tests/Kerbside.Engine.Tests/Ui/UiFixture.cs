using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;

namespace Kerbside.Engine.Tests.Ui;

/// <summary>A runtime with one canvas at a chosen window size, and a pretend mouse to drive it.</summary>
internal sealed class UiFixture : TestRuntime
{
    private readonly TestPointer _pointer = new();

    public UiFixture(int width = 1920, int height = 1080)
    {
        Runtime.Screen.Width = width;
        Runtime.Screen.Height = height;
        Runtime.AddModule(_pointer);
        CanvasObject = new GameObject("Canvas");
        Canvas = CanvasObject.AddComponent<Canvas>();
    }

    public GameObject CanvasObject { get; }

    public Canvas Canvas { get; }

    public UiModule Module => UiModule.For(Runtime);

    public GameObject Add(string name, Transform? parent = null) => new(name, parent ?? CanvasObject.Transform);

    public T Add<T>(string name, Vector2 anchor, Vector2 position, Vector2 size, Transform? parent = null)
        where T : UiElement, new()
    {
        var go = Add(name, parent);
        var element = go.AddComponent<T>();
        element.RectTransform.Place(anchor, position, size);
        return element;
    }

    /// <summary>A button with a plain image, placed by its centre.</summary>
    public Button AddButton(string name, Vector2 centre, Vector2 size, Transform? parent = null)
    {
        var image = Add<Image>(name, Vector2.Zero, centre, size, parent);
        image.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        return image.GameObject.AddComponent<Button>();
    }

    /// <summary>Moves the pointer to a point in canvas units (pressed or not) and runs a frame.</summary>
    public void PointerAt(Vector2 canvasPoint, bool down)
    {
        _pointer.Position = canvasPoint * Canvas.Scale;
        _pointer.Down = down;
        Step();
    }

    public void Click(Vector2 canvasPoint)
    {
        PointerAt(canvasPoint, down: false);
        PointerAt(canvasPoint, down: true);
        PointerAt(canvasPoint, down: false);
    }

    /// <summary>Presses at a point, moves by a delta in a few steps, and releases.</summary>
    public void Drag(Vector2 from, Vector2 by, int steps = 5)
    {
        PointerAt(from, down: false);
        PointerAt(from, down: true);
        for (var i = 1; i <= steps; i++)
        {
            PointerAt(from + (by * i / steps), down: true);
        }

        PointerAt(from + by, down: false);
    }

    public void Wheel(Vector2 canvasPoint, float amount)
    {
        _pointer.Position = canvasPoint * Canvas.Scale;
        _pointer.Scroll = amount;
        Step();
        _pointer.Scroll = 0;
    }
}
