using Kerbside.Engine.Core;

namespace Kerbside.Engine.Ui;

/// <summary>
/// The UI's part in the frame. It joins a runtime when the first canvas appears; each frame it
/// lays the canvases out against the screen, routes the pointer to the topmost raycast target
/// (after input has settled), and, in the window host, draws the canvases by sort order.
/// Layout and hit testing need no window, so the headless host clicks the same buttons.
/// </summary>
public sealed partial class UiModule : RuntimeModule
{
    private readonly Runtime _runtime;
    private readonly List<Canvas> _canvases = new(8);
    private readonly Dictionary<Canvas, List<HitTarget>> _targets = new(8);
    private readonly CanvasLayer _layer;
    private UiPainter? _painter;
    private float _userScale = 1f;

    private UiModule(Runtime runtime)
    {
        _runtime = runtime;
        _layer = new CanvasLayer(this);
        runtime.AddScreenLayer(_layer);
    }

    /// <summary>Canvases in drawing order (rising sort order, then creation order).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return _canvases;
        }
    }

    /// <summary>The player's size for the interface, 0.8 to 1.4 times the size fitted to the window; every canvas follows it.</summary>
    public float UserScale
    {
        get => _userScale;
        set => _userScale = Math.Clamp(value, 0.8f, 1.4f);
    }

    /// <summary>The runtime's UI module, added on first use.</summary>
    /// <summary>
    /// Whether the pointer is down after a press that began on the interface, so a drag on the open
    /// view (to turn a camera) can tell itself apart from one on a control.
    /// </summary>
    public bool PointerOnUi => _runtime.Input.PointerDown && _pressStartedOnUi;

    public static UiModule For(Runtime runtime) => runtime.GetModule<UiModule>() ?? runtime.AddModule(new UiModule(runtime));

    public override void InputSettled()
    {
        LayOut();
        Route();
    }

    public override void Shutdown()
    {
        _runtime.RemoveScreenLayer(_layer);
        _canvases.Clear();
        _targets.Clear();
    }

    /// <summary>Brings every shown canvas up to date and gathers what the pointer can hit, topmost last.</summary>
    public void LayOut()
    {
        SortCanvases();
        foreach (var canvas in _canvases)
        {
            var list = TargetsOf(canvas);
            list.Clear();
            if (canvas.IsActiveAndEnabled)
            {
                Collect(canvas.GameObject.GetComponent<RectTransform>()!, list, UiRect.Unbounded, blocks: true, parentFresh: false);
            }
        }
    }

    internal void AddCanvas(Canvas canvas)
    {
        _canvases.Add(canvas);
        _targets[canvas] = new List<HitTarget>(32);
    }

    internal void RemoveCanvas(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _targets.Remove(canvas);
    }

    internal void DrawCanvases() => DrawCanvases(0, int.MaxValue);

    /// <summary>Draws <paramref name="count"/> canvases from <paramref name="first"/> on, in drawing order.</summary>
    internal void DrawCanvases(int first, int count)
    {
        if (!_runtime.Screen.HasWindow)
        {
            return;
        }

        _painter ??= new UiPainter();
        _painter.Begin();
        SortCanvases();
        for (var i = first; i < _canvases.Count && i - first < count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled)
            {
                continue;
            }

            var root = canvas.GameObject.GetComponent<RectTransform>();
            if (root == null)
            {
                continue;
            }

            root.Refresh();
            _painter.SetCanvas(canvas.Scale);
            DrawTree(root, 1f, parentFresh: false);
        }

        _painter.End();
    }

    private List<HitTarget> TargetsOf(Canvas canvas)
    {
        if (!_targets.TryGetValue(canvas, out var list))
        {
            list = new List<HitTarget>(32);
            _targets[canvas] = list;
        }

        return list;
    }

    private void Collect(RectTransform rt, List<HitTarget> into, UiRect clip, bool blocks, bool parentFresh)
    {
        if (!rt.GameObject.ActiveSelf)
        {
            return;
        }

        rt.Refresh(parentFresh);
        if (rt.Group is { BlocksRaycasts: false })
        {
            blocks = false;
        }

        var selectables = rt.Selectables;
        for (var i = 0; i < selectables.Count; i++)
        {
            if (selectables[i].IsActiveAndEnabled)
            {
                selectables[i].Refresh();
            }
        }

        if (blocks)
        {
            var graphics = rt.Graphics;
            for (var i = 0; i < graphics.Count; i++)
            {
                var g = graphics[i];
                if (g.RaycastTarget && g.IsActiveAndEnabled)
                {
                    into.Add(new HitTarget(g, clip));
                }
            }
        }

        if (rt.ClipsChildren)
        {
            clip = clip.Intersect(rt.CanvasRect);
        }

        var children = rt.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var go = children[i].GameObject;
            if (go.ActiveSelf && RectTransform.Of(go) is { } child)
            {
                Collect(child, into, clip, blocks, parentFresh: true);
            }
        }
    }

    private void DrawTree(RectTransform rt, float alpha, bool parentFresh)
    {
        if (!rt.GameObject.ActiveSelf)
        {
            return;
        }

        rt.Refresh(parentFresh);
        var a = alpha * (rt.Group?.Alpha ?? 1f) * rt.StateAlpha;
        if (a <= 0.002f)
        {
            return;
        }

        var painter = _painter!;
        var graphics = rt.Graphics;
        if (graphics.Count > 0)
        {
            painter.SetTransform(rt.LocalToCanvas);
            for (var i = 0; i < graphics.Count; i++)
            {
                if (graphics[i].IsActiveAndEnabled)
                {
                    graphics[i].Draw(painter, a);
                }
            }
        }

        var children = rt.Transform.ChildList;
        if (children.Count == 0)
        {
            return;
        }

        if (rt.ClipsChildren)
        {
            painter.PushClip(rt.CanvasRect);
        }

        for (var i = 0; i < children.Count; i++)
        {
            var child = RectTransform.Of(children[i].GameObject);
            if (child != null)
            {
                DrawTree(child, a, parentFresh: true);
            }
        }

        if (rt.ClipsChildren)
        {
            painter.PopClip();
        }
    }

    private void SortCanvases()
    {
        // Insertion sort: stable, in place, and nearly free on the already sorted list of most frames.
        for (var i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            var j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > c.SortOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }

            _canvases[j + 1] = c;
        }
    }

    private sealed class CanvasLayer(UiModule module) : ScreenLayer
    {
        public override int Order => CanvasOrder;

        public override void DrawScreen(int width, int height) => module.DrawCanvases();
    }
}

/// <summary>A graphic the pointer can hit, with the clip rect of the scroll views around it.</summary>
internal readonly record struct HitTarget(Graphic Graphic, UiRect Clip);
