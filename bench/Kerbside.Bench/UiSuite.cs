using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;

namespace Kerbside.Bench;

/// <summary>
/// A canvas of 500 elements (a hundred buttons with labels and icons on panels, and a scroll list
/// of tiles): laying it out when nothing moved and after a resize, hit testing, and whole frames
/// with a pointer wandering over it and a list scrolling, which should allocate nothing.
/// </summary>
public static class UiSuite
{
    public static void Run(Figures f)
    {
        using var runtime = new Runtime();
        runtime.Screen.Width = 1920;
        runtime.Screen.Height = 1080;
        var pointer = new WanderingPointer();
        runtime.AddModule(pointer);
        var list = Build();
        var ui = UiModule.For(runtime);
        for (var i = 0; i < 10; i++)
        {
            runtime.RunFrame(1f / 60f);
        }

        f.Report("ui.elements", Count(list.Transform.Root), "elements");
        f.Report("ui.layout500.time", Figures.Microseconds(ui.LayOut, batch: 200), "us");

        // Alternating two window sizes makes every rect lay out again each time.
        var wide = true;
        f.Report("ui.relayout500.time", Figures.Microseconds(() =>
        {
            wide = !wide;
            runtime.Screen.Width = wide ? 1920 : 1280;
            runtime.Screen.Height = wide ? 1080 : 720;
            ui.LayOut();
        }, batch: 50), "us");
        runtime.Screen.Width = 1920;
        runtime.Screen.Height = 1080;
        ui.LayOut();

        var points = new Vector2[64];
        var rng = new Random(7);
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(rng.Next(0, 1920), rng.Next(0, 1080));
        }

        var next = 0;
        f.Report("ui.hittest500.time", Figures.Microseconds(() => ui.Raycast(points[next++ & 63]), batch: 2000), "us");

        pointer.Points = points;
        f.Report("ui.frame500.time", Figures.Microseconds(() => runtime.RunFrame(1f / 60f), batch: 200), "us");
        f.Report("ui.frame500.alloc", Figures.BytesPerCall(() => runtime.RunFrame(1f / 60f)), "B/frame");

        // Keep the list flying: whenever it comes to rest it goes back to its start and is flung again.
        f.Report("ui.scrolling.alloc", Figures.BytesPerCall(() =>
        {
            if (list.Velocity == 0)
            {
                list.ScrollTo(0);
                list.Fling(4000);
            }

            runtime.RunFrame(1f / 60f);
        }), "B/frame");
    }

    private static ScrollList Build()
    {
        var canvas = new GameObject("BenchCanvas");
        canvas.AddComponent<Canvas>();

        // Plain decorations behind everything: 48 elements.
        var decor = Add<Image>(canvas, "Decor", Vector2.Zero, new Vector2(1920, 1080));
        decor.RaycastTarget = false;
        for (var i = 0; i < 47; i++)
        {
            Add<Image>(decor.GameObject, $"Dot_{i}", new Vector2((i * 29) % 1900, (i * 17) % 1060), new Vector2(20, 20)).RaycastTarget = false;
        }

        // Ten panels of eight buttons, each button an image, its control, a label and an icon: 330 elements.
        for (var p = 0; p < 10; p++)
        {
            var panel = Add<Image>(canvas, $"Panel_{p}", new Vector2(((p % 5) * 380) + 20, ((p / 5) * 420) + 20), new Vector2(360, 400));
            for (var b = 0; b < 8; b++)
            {
                var image = Add<Image>(panel.GameObject, $"Button_{p}_{b}", new Vector2(10 + ((b % 2) * 175), 10 + ((b / 2) * 78)), new Vector2(165, 70));
                image.GameObject.AddComponent<Button>().OnClick.AddListener(Nothing);
                var label = Add<Text>(image.GameObject, "Label", new Vector2(40, 0), new Vector2(120, 70));
                label.Value = "PLAY";
                Add<Image>(image.GameObject, "Icon", new Vector2(4, 13), new Vector2(44, 44)).RaycastTarget = false;
            }
        }

        // A scroll list of 40 tiles, each an image, its button and its number: 122 elements.
        var view = Add<Image>(canvas, "levels", new Vector2(20, 880), new Vector2(1880, 180));
        var list = view.GameObject.AddComponent<ScrollList>();
        list.Vertical = false;
        var content = RectTransform.Require(new GameObject("Content", view.Transform));
        list.Content = content;
        for (var i = 0; i < 40; i++)
        {
            var tile = Add<Image>(content.GameObject, $"levels_{i}", new Vector2(i * 170, 10), new Vector2(160, 160));
            tile.GameObject.AddComponent<Button>().OnClick.AddListener(Nothing);
            Add<Text>(tile.GameObject, "Number", Vector2.Zero, new Vector2(160, 160)).Value = "12";
        }

        content.SizeDelta = new Vector2(40 * 170, 0);

        return list;
    }

    private static T Add<T>(GameObject parent, string name, Vector2 topLeft, Vector2 size)
        where T : UiElement, new()
    {
        var go = new GameObject(name, parent.Transform);
        var element = go.AddComponent<T>();
        element.RectTransform.Place(Vector2.Zero, topLeft, size);
        return element;
    }

    private static int Count(Transform root)
    {
        var n = root.GameObject.GetComponent<RectTransform>()?.Elements.Count ?? 0;
        for (var i = 0; i < root.ChildCount; i++)
        {
            n += Count(root.GetChild(i));
        }

        return n;
    }

    private static void Nothing()
    {
    }

    /// <summary>Moves the pointer through a fixed set of points, pressing on every fourth frame.</summary>
    private sealed class WanderingPointer : RuntimeModule
    {
        private int _frame;

        public Vector2[]? Points { get; set; }

        public override void ReadInput()
        {
            if (Points == null)
            {
                return;
            }

            _frame++;
            Runtime.Current.Input.SetPointer(Points[_frame % Points.Length], down: _frame % 4 < 2);
        }
    }
}
