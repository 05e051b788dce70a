using Kerbside.Engine.Rendering;

namespace Kerbside.Engine.Ui;

/// <summary>
/// How a control tints its graphic in each state: a multiplier per state, then the house rule on
/// top (hover lightens, press darkens), and the disabled opacity for the whole control.
/// </summary>
public readonly record struct ButtonColors(Color Normal, Color Hovered, Color Pressed, Color Disabled, float HoverLighten, float PressDarken, float DisabledAlpha)
{
    /// <summary>Hover lightens 8 %, press darkens 10 %, disabled shows at 45 % opacity.</summary>
    public static readonly ButtonColors Default = new(Color.White, Color.White, Color.White, Color.White, 0.08f, 0.10f, 0.45f);
}
