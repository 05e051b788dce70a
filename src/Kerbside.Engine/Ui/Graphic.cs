using Kerbside.Engine.Rendering;

namespace Kerbside.Engine.Ui;

/// <summary>
/// Something the canvas draws: an image or a text. Graphics are what the pointer hits (when they
/// are raycast targets); the hit goes to the control on the same object or above it.
/// </summary>
public abstract class Graphic : UiElement
{
    public Color Color { get; set; } = Color.White;

    /// <summary>True when the pointer can hit this graphic; hits pass to the control it belongs to.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A picture or a label is not a control of its own, so automation looks past it.</summary>
    public override bool Interactable
    {
        get => false;
        set { }
    }

    public override bool HandlesPointer => false;

    /// <summary>The colour after the owning control's state (hovered, pressed) has been applied.</summary>
    internal Color StateColor(Color c) => _stateApplied ? ApplyState(c) : c;

    private bool _stateApplied;
    private Color _stateMultiply = Color.White;
    private float _stateLighten;
    private float _stateDarken;

    /// <summary>Set by a control: how its current state tints this graphic.</summary>
    internal void SetState(Color multiply, float lighten, float darken)
    {
        _stateMultiply = multiply;
        _stateLighten = lighten;
        _stateDarken = darken;
        _stateApplied = multiply != Color.White || lighten != 0 || darken != 0;
    }

    private Color ApplyState(Color c)
    {
        c *= _stateMultiply;
        if (_stateLighten > 0)
        {
            c = c.Lighten(_stateLighten);
        }

        if (_stateDarken > 0)
        {
            c = c.Darken(_stateDarken);
        }

        return c;
    }

    /// <summary>Draws the graphic in its rect's own space; <paramref name="alpha"/> is the inherited opacity.</summary>
    internal abstract void Draw(UiPainter painter, float alpha);
}
