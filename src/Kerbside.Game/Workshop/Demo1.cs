using System.Globalization;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Workshop;

/// <summary>The preview swatch: the picked colour, with its red, green and blue in 0..255 on the first text below it.</summary>
public sealed class Demo1 : Behaviour
{
    public ColorPicker? cPicker;

    private Color _shown = new(-1, -1, -1, -1);

    public static string Describe(Color c) =>
        "R " + (c.R * 255).ToString(CultureInfo.InvariantCulture) + "\n" +
        "G " + (c.G * 255).ToString(CultureInfo.InvariantCulture) + "\n" +
        "B " + (c.B * 255).ToString(CultureInfo.InvariantCulture);

    /// <summary>Runs every frame; the text is only written again when the colour changed, so a still picker builds no strings.</summary>
    protected override void OnFrame()
    {
        if (cPicker == null)
        {
            return;
        }

        var c = cPicker.pickedColor;
        var image = GetComponent<Image>();
        if (image != null)
        {
            image.Color = c;
        }

        if (c == _shown)
        {
            return;
        }

        _shown = c;
        var text = GameObject.GetComponentInChildren<Text>();
        if (text != null)
        {
            text.Value = Describe(c);
        }
    }
}
