using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Ui.Motion;

/// <summary>
/// A horizontal list that snaps to the item nearest where the finger let go and enlarges the
/// centred item. It needs two items or more; with fewer there is nothing to snap between and it
/// does nothing. Placed on a scroll list's content, it follows the finger only while the finger
/// holds that list or its bar: a press elsewhere on the screen (a button beside the list, a drag
/// of the view) leaves where it is heading alone.
/// </summary>
public sealed class swipeMenu : Behaviour
{
    public GameObject? scrollbar;

    private float scroll_pos;
    private float[] pos = [];
    private ScrollList? _list;

    /// <summary>The item the list rests on or is heading for; -1 before any.</summary>
    public int Selected { get; private set; } = -1;

    /// <summary>Raised when <see cref="Selected"/> changes, with the new item.</summary>
    public event Action<int>? SelectionChanged;

    /// <summary>Sends the list gliding to item <paramref name="i"/>, as a release over it would.</summary>
    public void SnapTo(int i)
    {
        var n = Transform.ChildCount;
        if (n >= 2 && i >= 0 && i < n)
        {
            scroll_pos = (float)i / (n - 1);
        }
    }

    /// <summary>Runs once before the first frame: finds the list this sits in, if any.</summary>
    protected override void OnStart() => _list = GetComponentInParent<ScrollList>();

    /// <summary>Runs every frame: takes the bar's place while the finger is down, else snaps; grows the chosen item.</summary>
    protected override void OnFrame()
    {
        var n = Transform.ChildCount;
        var bar = scrollbar?.GetComponent<ScrollBar>();
        if (n < 2 || bar == null)
        {
            return;
        }

        if (pos.Length != n)
        {
            pos = new float[n];
        }

        var d = 1f / (n - 1);
        for (var i = 0; i < n; i++)
        {
            pos[i] = d * i;
        }

        var held = _list != null ? _list.IsPressed || bar.IsPressed : GameInput.PointerDown;
        if (held)
        {
            scroll_pos = bar.Value;
        }
        else
        {
            for (var i = 0; i < n; i++)
            {
                if (Near(i, d))
                {
                    bar.Value += (pos[i] - bar.Value) * 0.1f;
                }
            }
        }

        for (var i = 0; i < n; i++)
        {
            if (!Near(i, d))
            {
                continue;
            }

            if (Selected != i)
            {
                Selected = i;
                SelectionChanged?.Invoke(i);
            }

            if (Log.DebugEnabled)
            {
                Log.Debug("Current Selected Level" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }

            for (var j = 0; j < n; j++)
            {
                var child = Transform.GetChild(j);
                var goal = j == i ? 1.2f : 0.8f;
                var s = child.LocalScale;
                child.LocalScale = new Vector3(s.X + ((goal - s.X) * 0.1f), s.Y + ((goal - s.Y) * 0.1f), 0);
            }
        }
    }

    private bool Near(int i, float d) => scroll_pos < pos[i] + (d / 2) && scroll_pos > pos[i] - (d / 2);
}
