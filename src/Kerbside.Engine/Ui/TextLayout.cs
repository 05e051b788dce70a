namespace Kerbside.Engine.Ui;

/// <summary>One laid-out line: a span of the text and its width in canvas units.</summary>
internal readonly record struct TextLine(int Start, int Length, float Width);

/// <summary>Breaks a text into lines for a face, size and width. Reuses its list, so relayout does not allocate.</summary>
internal sealed class TextLayout
{
    private readonly List<TextLine> _lines = new(4);
    private string? _value;
    private FontFace? _face;
    private float _size = -1;
    private float _maxWidth = -1;
    private bool _wrap;
    private bool _tabular;

    public List<TextLine> Lines => _lines;

    public float Widest { get; private set; }

    /// <summary>Lays the text out again only when something it depends on changed.</summary>
    public void Update(string value, FontFace face, float size, bool wrap, float maxWidth, bool tabular)
    {
        if (ReferenceEquals(value, _value) && face == _face && size == _size && wrap == _wrap && tabular == _tabular
            && (!wrap || maxWidth == _maxWidth))
        {
            return;
        }

        _value = value;
        _face = face;
        _size = size;
        _wrap = wrap;
        _maxWidth = maxWidth;
        _tabular = tabular;
        Break(value, face, size, wrap, maxWidth, tabular);
    }

    /// <summary>Advance of one character, with digits all as wide as the widest when tabular.</summary>
    public static float Advance(FontFace face, int cp, float size, bool tabular) =>
        tabular && cp is >= '0' and <= '9' ? face.Advance('0', size) : face.Advance(cp, size);

    private void Break(string s, FontFace face, float size, bool wrap, float maxWidth, bool tabular)
    {
        _lines.Clear();
        Widest = 0;
        var lineStart = 0;
        var width = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var ch = s[i];
            if (ch == '\n')
            {
                Add(lineStart, i - lineStart, width);
                lineStart = i + 1;
                width = 0;
                lastSpace = -1;
                continue;
            }

            var adv = Advance(face, ch, size, tabular);
            if (wrap && width + adv > maxWidth && i > lineStart && ch != ' ')
            {
                if (lastSpace > lineStart)
                {
                    // Break at the last space; it belongs to neither line.
                    Add(lineStart, lastSpace - lineStart, widthAtSpace);
                    width -= widthAtSpace + Advance(face, ' ', size, tabular);
                    lineStart = lastSpace + 1;
                }
                else
                {
                    Add(lineStart, i - lineStart, width);
                    lineStart = i;
                    width = 0;
                }

                lastSpace = -1;
            }

            if (ch == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }

            width += adv;
        }

        Add(lineStart, s.Length - lineStart, width);
    }

    private void Add(int start, int length, float width)
    {
        _lines.Add(new TextLine(start, length, width));
        if (width > Widest)
        {
            Widest = width;
        }
    }
}
