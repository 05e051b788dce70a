using System.Globalization;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Progress;

/// <summary>Writes a number into a text only when the number changed, so a label refreshed every frame costs nothing.</summary>
internal sealed class NumberLabel
{
    private Text? _text;
    private int _shown;

    public void Show(Text? text, int value)
    {
        if (text == null || (ReferenceEquals(text, _text) && value == _shown))
        {
            return;
        }

        _text = text;
        _shown = value;
        text.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
