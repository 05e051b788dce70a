using System.Globalization;
using System.Text;

namespace Kerbside.LevelGen;

/// <summary>One object of a level file: its type, place and any further fields, in writing order.</summary>
public sealed class Placed(string type, float x, float s, float yaw = 0f)
{
    private readonly List<(string Name, string Text)> _fields = [];

    public string Type { get; } = type;

    /// <summary>Across the course; the file's x once the course is centred.</summary>
    public float X { get; set; } = x;

    /// <summary>Along the course from the start, growing the way the car drives (the file's -z).</summary>
    public float S { get; } = s;

    public float Yaw { get; } = yaw;

    public Placed With(string name, float value)
    {
        _fields.Add((name, Num(value)));
        return this;
    }

    public Placed With(string name, string value)
    {
        _fields.Add((name, "\"" + value + "\""));
        return this;
    }

    public string Json(float dx, float zTop)
    {
        var b = new StringBuilder();
        b.Append("{\"type\": \"").Append(Type).Append("\", \"x\": ").Append(Num(X + dx)).Append(", \"z\": ").Append(Num(zTop - S));
        if (MathF.Abs(Yaw) > 0.01f)
        {
            b.Append(", \"yaw\": ").Append(Num(Yaw));
        }

        foreach (var (name, text) in _fields)
        {
            b.Append(", \"").Append(name).Append("\": ").Append(text);
        }

        return b.Append('}').ToString();
    }

    public static string Num(float v)
    {
        var r = MathF.Round(v, 2);
        return (r == 0f ? 0f : r).ToString("0.##", CultureInfo.InvariantCulture);
    }
}
