namespace Kerbside.Engine.Ui;

public enum SelectionState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>
/// A control with the four looks of the house style (normal, hovered, pressed, disabled) shown on
/// its target graphic, optionally by swapping the sprite too.
/// </summary>
public abstract class Selectable : UiElement
{
    private bool _interactable = true;
    private Graphic? _target;
    private bool _targetSet;
    private SelectionState _shown = (SelectionState)(-1);
    private bool _attached;

    public override bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            Refresh();
        }
    }

    /// <summary>The graphic that shows the state; the image on the same object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetSet ? _target : GetComponent<Image>();
        set
        {
            _target = value;
            _targetSet = true;
            _shown = (SelectionState)(-1);
            Refresh();
        }
    }

    public ButtonColors Colors { get; set; } = ButtonColors.Default;

    public Sprite? HoveredSprite { get; set; }

    /// <summary>Shown while pressed; the pill buttons swap to one whose bottom edge is flattened.</summary>
    public Sprite? PressedSprite { get; set; }

    public Sprite? DisabledSprite { get; set; }

    public SelectionState State
    {
        get
        {
            if (!IsInteractableInHierarchy)
            {
                return SelectionState.Disabled;
            }

            return IsPressed ? SelectionState.Pressed : IsHovered ? SelectionState.Hovered : SelectionState.Normal;
        }
    }

    /// <summary>Shows the current state on the target graphic; cheap when nothing changed.</summary>
    public void Refresh()
    {
        if (!_attached)
        {
            return;
        }

        var state = State;
        if (state == _shown)
        {
            return;
        }

        _shown = state;
        var c = Colors;
        var g = TargetGraphic;
        switch (state)
        {
            case SelectionState.Hovered:
                g?.SetState(c.Hovered, c.HoverLighten, 0);
                break;
            case SelectionState.Pressed:
                g?.SetState(c.Pressed, 0, c.PressDarken);
                break;
            case SelectionState.Disabled:
                g?.SetState(c.Disabled, 0, 0);
                break;
            default:
                g?.SetState(c.Normal, 0, 0);
                break;
        }

        RectTransform.StateAlpha = state == SelectionState.Disabled ? c.DisabledAlpha : 1f;
        if (g is Image image)
        {
            image.OverrideSprite = state switch
            {
                SelectionState.Hovered => HoveredSprite,
                SelectionState.Pressed => PressedSprite,
                SelectionState.Disabled => DisabledSprite,
                _ => null,
            };
        }

        OnStateShown(state);
    }

    /// <summary>Called when the control starts showing a new state (a pill sinks its label while pressed).</summary>
    protected virtual void OnStateShown(SelectionState state)
    {
    }

    protected override void OnPointerDown(PointerEvent e) => Refresh();

    protected override void OnPointerUp(PointerEvent e) => Refresh();

    protected override void OnPointerEnter(PointerEvent e) => Refresh();

    protected override void OnPointerExit(PointerEvent e) => Refresh();

    protected override void OnClick(PointerEvent e) => Clicked(e);

    /// <summary>A press and release on the control while it is interactable.</summary>
    protected virtual void Clicked(PointerEvent e)
    {
    }

    protected internal override void OnEnabled() => Refresh();

    internal override void OnAttached()
    {
        base.OnAttached();
        _attached = true;
    }
}
