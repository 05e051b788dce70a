namespace Kerbside.Engine.Ui;

/// <summary>A control that runs its click handlers when pressed and released over it.</summary>
public class Button : Selectable
{
    /// <summary>The click handlers; bind operations as method groups so automation can click them by name.</summary>
    public new UiEvent OnClick { get; } = new();

    public override string? OperationName => OnClick.FirstMethodName;

    protected override void Clicked(PointerEvent e) => OnClick.Invoke();
}
