using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.Ui.Kit;

namespace Kerbside.Game.Progress;

/// <summary>
/// On a window wide enough, moves the vehicle strip down into the bottom row, between the buttons
/// at either side, and gives the height it leaves to the car's space: on a wide, short screen the
/// rows stacked under the car would otherwise leave it a thin band. Follows a change of the
/// window's shape.
/// </summary>
public sealed class GarageWideLayout : Behaviour
{
    public Canvas? canvas;
    public RectTransform? Strip;
    public RectTransform? CarSpace;

    /// <summary>The canvas width (reference units) from which the wide layout applies.</summary>
    public float WideFrom = 2100;

    /// <summary>Each layout's strip (inset left, inset right, bottom) and the car space's insets (left, top, right, bottom).</summary>
    public Vector3 NarrowStrip;
    public Vector4 NarrowSpace;
    public Vector3 WideStrip;
    public Vector4 WideSpace;

    private bool? _wide;

    public bool Wide => _wide == true;

    /// <summary>Runs every frame, before the framing reads the car's space after the updates: picks the layout for the canvas's width.</summary>
    protected override void OnFrame()
    {
        if (canvas == null)
        {
            return;
        }

        var wide = canvas.Size.X >= WideFrom;
        if (_wide == wide)
        {
            return;
        }

        _wide = wide;
        var strip = wide ? WideStrip : NarrowStrip;
        var space = wide ? WideSpace : NarrowSpace;
        Strip?.AlongBottom(strip.X, strip.Y, strip.Z);
        CarSpace?.Fill(space.X, space.Y, space.Z, space.W);
    }
}
