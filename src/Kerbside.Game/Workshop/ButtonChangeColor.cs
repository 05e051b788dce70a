/*
 * Keeps one icon in a row black: ChangeColor first whitens them all through WhiteColor, then
 * blackens the chosen one, both by way of SetIcon, so no earlier choice stays marked.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Workshop;

/// <summary>Marks one of seven buttons as chosen by turning its icon (the button's first child) black.</summary>
public sealed class ButtonChangeColor : Behaviour
{
    public const int ButtonCount = 7;

    public GameObject?[] selectedButtons = new GameObject?[ButtonCount];

    public void ChangeColor(int a)
    {
        WhiteColor();
        SetIcon(a, new Color(0, 0, 0, 1));
    }

    public void WhiteColor()
    {
        for (var i = 0; i < ButtonCount; i++)
        {
            SetIcon(i, new Color(1, 1, 1, 1));
        }
    }

    private void SetIcon(int i, Color c)
    {
        // An index outside the array or a dead button is skipped, so ChangeColor(-1) just leaves
        // every icon white.
        if (i < 0 || i >= selectedButtons.Length || !selectedButtons[i].Alive())
        {
            return;
        }

        var button = selectedButtons[i]!.Transform;
        if (button.ChildCount > 0 && button.GetChild(0).GameObject.GetComponent<Image>() is { } icon)
        {
            icon.Color = c;
        }
    }
}
