using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Timing;
using Kerbside.Game.State;

namespace Kerbside.Game.Content.World;

/// <summary>
/// Slides its child chevrons slowly along -z over <see cref="Span"/> metres, each fading in at the
/// start of its run and out at the end, so the stream points into the end zone.
/// </summary>
public sealed class ChevronDrift : Behaviour
{
    private Transform[] _chevrons = [];
    private Material[] _materials = [];

    public float Span { get; set; } = 2f;

    public float Speed { get; set; } = 0.6f;

    public Color Tint { get; set; } = WorldLook.Bay;

    public void Setup(Transform[] chevrons, Material[] materials)
    {
        _chevrons = chevrons;
        _materials = materials;
    }

    protected override void OnFrame()
    {
        // Held where they stand, evenly spaced, for a player who asks for reduced motion.
        var now = ViewChoices.ReducedMotion ? 0f : Time.Now;
        var n = _chevrons.Length;
        for (var i = 0; i < n; i++)
        {
            var phase = ((now * Speed / Span) + ((i + 0.5f) / n)) % 1f;
            var p = _chevrons[i].LocalPosition;
            _chevrons[i].LocalPosition = new Vector3(p.X, p.Y, (Span / 2f) - (phase * Span));
            var fade = MathF.Min(1f, MathF.Min(phase, 1f - phase) * 4f);
            _materials[i].Color = Tint.WithAlpha(0.9f * fade);
        }
    }
}
