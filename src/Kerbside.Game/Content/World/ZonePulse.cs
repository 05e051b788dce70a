using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Timing;
using Kerbside.Game.State;

namespace Kerbside.Game.Content.World;

/// <summary>Breathes a glowing material's opacity while its object is shown (the end zone with the car in it).</summary>
public sealed class ZonePulse : Behaviour
{
    public Material? Glow { get; set; }

    public Color BaseColor { get; set; } = WorldLook.Bay;

    /// <summary>Pulses per second.</summary>
    public float Rate { get; set; } = 1.4f;

    protected override void OnFrame()
    {
        if (Glow == null)
        {
            return;
        }

        // Steady at its middle for a player who asks for reduced motion.
        var wave = ViewChoices.ReducedMotion ? 0.5f : 0.5f + (0.5f * MathF.Sin(Time.Now * Rate * 2f * MathF.PI));
        Glow.Color = BaseColor.WithAlpha(0.18f + (0.32f * wave));
    }
}
