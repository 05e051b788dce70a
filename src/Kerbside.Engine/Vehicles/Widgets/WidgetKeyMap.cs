using Kerbside.Engine.Input;

namespace Kerbside.Engine.Vehicles;

/// <summary>
/// The keys behind each widget role. The keyboard acts through the widgets, never beside them. A
/// fresh map holds the defaults; the game rebinds roles from the player's saved choices.
/// </summary>
public sealed class WidgetKeyMap
{
    private readonly Key[][] _keys = new Key[Enum.GetValues<WidgetRole>().Length][];

    public WidgetKeyMap()
    {
        _keys[(int)WidgetRole.None] = [];
        _keys[(int)WidgetRole.Gas] = [Key.Up, Key.W];
        _keys[(int)WidgetRole.Brake] = [Key.Down, Key.S];
        _keys[(int)WidgetRole.SteerLeft] = [Key.Left, Key.A];
        _keys[(int)WidgetRole.SteerRight] = [Key.Right, Key.D];
        _keys[(int)WidgetRole.Handbrake] = [Key.Space];
        _keys[(int)WidgetRole.Boost] = [Key.LeftShift, Key.RightShift];
        _keys[(int)WidgetRole.Gear] = [Key.G];
        _keys[(int)WidgetRole.Horn] = [Key.H, Key.PadLeftStick];
        _keys[(int)WidgetRole.Camera] = [Key.C, Key.PadY];
        _keys[(int)WidgetRole.Lights] = [Key.L, Key.PadBack];
        _keys[(int)WidgetRole.LeftIndicator] = [Key.Q, Key.PadLeftBumper];
        _keys[(int)WidgetRole.RightIndicator] = [Key.E, Key.PadRightBumper];
        _keys[(int)WidgetRole.Pause] = [Key.Escape];
        _keys[(int)WidgetRole.Restart] = [Key.R];
    }

    /// <summary>Every role a player can bind, in the order settings list them.</summary>
    public static IReadOnlyList<WidgetRole> Bindable { get; } = [.. Enum.GetValues<WidgetRole>().Where(r => r != WidgetRole.None)];

    public IReadOnlyList<Key> this[WidgetRole role] => _keys[(int)role];

    public void Bind(WidgetRole role, params Key[] keys) => _keys[(int)role] = keys;

    /// <summary>The other roles that share a key with <paramref name="role"/>: pressing it does both.</summary>
    public IEnumerable<WidgetRole> ClashesWith(WidgetRole role) =>
        Bindable.Where(other => other != role && _keys[(int)other].Intersect(_keys[(int)role]).Any());

    /// <summary>True while any key of the role is held.</summary>
    public bool IsHeld(InputState input, WidgetRole role)
    {
        foreach (var k in _keys[(int)role])
        {
            if (input.GetKey(k))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True in the frame any key of the role goes down.</summary>
    public bool WentDown(InputState input, WidgetRole role)
    {
        foreach (var k in _keys[(int)role])
        {
            if (input.GetKeyDown(k))
            {
                return true;
            }
        }

        return false;
    }
}
