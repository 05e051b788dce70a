using System.Numerics;
using Kerbside.Engine.Rendering;

namespace Kerbside.Engine.Ui;

/// <summary>
/// A label. <see cref="FontSize"/> is in canvas units (the height of a line box on the 1920x1080
/// reference screen). Texts do not catch the pointer unless made raycast targets.
/// </summary>
public sealed class Text : Graphic
{
    private readonly TextLayout _layout = new();
    private string _value = string.Empty;
    private string _shown = string.Empty;
    private bool _upperCase;

    public Text()
    {
        RaycastTarget = false;
    }

    public string Value
    {
        get => _value;
        set
        {
            _value = value ?? string.Empty;
            _shown = _upperCase ? _value.ToUpperInvariant() : _value;
        }
    }

    /// <summary>Shows the value in capitals (headings), whatever case it was set in; <see cref="Value"/> keeps it as set.</summary>
    public bool UpperCase
    {
        get => _upperCase;
        set
        {
            _upperCase = value;
            Value = _value;
        }
    }

    public float FontSize { get; set; } = 34;

    public TextAlignment Alignment { get; set; } = TextAlignment.Centre;

    /// <summary>Breaks lines at spaces to fit the rect's width.</summary>
    public bool Wrap { get; set; }

    /// <summary>DejaVu Sans Bold instead of DejaVu Sans.</summary>
    public bool Bold { get; set; }

    /// <summary>Digits all take the same width, so counting numbers do not jitter.</summary>
    public bool TabularDigits { get; set; }

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.05f;

    /// <summary>Shrinks the font (down to <see cref="MinFontSize"/>) when the text would not fit its rect.</summary>
    public bool ShrinkToFit { get; set; }

    public float MinFontSize { get; set; } = 16;

    /// <summary>Outline drawn around every glyph; none while <see cref="OutlineSize"/> is 0.</summary>
    public Color OutlineColor { get; set; } = new(0, 0, 0, 0.8f);

    public float OutlineSize { get; set; }

    /// <summary>Drop shadow offset in canvas units (y down); none while zero.</summary>
    public Vector2 ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.45f);

    public FontFace Face => Fonts.For(Bold);

    /// <summary>The size the text shows at after shrinking to fit.</summary>
    public float ShownFontSize
    {
        get
        {
            Layout();
            return _shownSize;
        }
    }

    /// <summary>Width of the widest line at the set font size, unwrapped.</summary>
    public float PreferredWidth
    {
        get
        {
            var widest = 0f;
            var width = 0f;
            foreach (var ch in _shown)
            {
                if (ch == '\n')
                {
                    widest = MathF.Max(widest, width);
                    width = 0;
                    continue;
                }

                width += TextLayout.Advance(Face, ch, FontSize, TabularDigits);
            }

            return MathF.Max(widest, width);
        }
    }

    /// <summary>Height of all lines as laid out in the rect.</summary>
    public float PreferredHeight
    {
        get
        {
            Layout();
            return _layout.Lines.Count * _shownSize * LineSpacing;
        }
    }

    /// <summary>Number of lines as laid out in the rect.</summary>
    public int LineCount
    {
        get
        {
            Layout();
            return _layout.Lines.Count;
        }
    }

    private float _shownSize;

    /// <summary>What is drawn: the value, in capitals where <see cref="UpperCase"/> asks; the lines are laid out from it.</summary>
    internal string Shown => _shown;

    internal TextLayout Lines
    {
        get
        {
            Layout();
            return _layout;
        }
    }

    private string? _fitValue;
    private Vector2 _fitRect;
    private float _fitFontSize;

    private void Layout()
    {
        var size = RectTransform.Size;
        var fs = MathF.Max(1, FontSize);
        if (ShrinkToFit && ReferenceEquals(_fitValue, _shown) && _fitRect == size && _fitFontSize == fs)
        {
            _layout.Update(_shown, Face, _shownSize, Wrap, size.X, TabularDigits);
            return;
        }

        _layout.Update(_shown, Face, fs, Wrap, size.X, TabularDigits);
        if (ShrinkToFit)
        {
            _fitValue = _shown;
            _fitRect = size;
            _fitFontSize = fs;
            // A few shrinking steps are enough for labels; each is a relayout of a short string.
            for (var i = 0; i < 12 && fs > MinFontSize && !Fits(size, fs); i++)
            {
                fs = MathF.Max(MinFontSize, fs * 0.92f);
                _layout.Update(_shown, Face, fs, Wrap, size.X, TabularDigits);
            }
        }

        _shownSize = fs;
    }

    private bool Fits(Vector2 size, float fs) =>
        _layout.Widest <= size.X + 0.5f && (_layout.Lines.Count * fs * LineSpacing) <= size.Y + 0.5f;

    internal override void Draw(UiPainter painter, float alpha) => TextPainter.Draw(this, painter, alpha);
}
