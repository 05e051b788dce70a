using System.Numerics;
using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Game.Content.Sounds;
using Kerbside.Game.Content.World;
using Kerbside.Game.Play.Hud;
using Kerbside.Game.Play.Moments;
using Kerbside.Game.Ui.Kit;

namespace Kerbside.Game.Scenes;

// The moments of play: the celebration of a parked car, what a knock looks like, and the arrow to
// an end zone out of sight.
public sealed partial class ParkingScene
{
    private void BuildMoments(Image hitsChip)
    {
        var go = new GameObject("Moments");
        var celebration = go.AddComponent<ParkingCelebration>();
        celebration.confetti = Particles(go.Transform, "Confetti", 200, ParticleLooks.Confetti());
        var tone = go.AddComponent<AudioSource>();
        tone.Clip = GameSounds.ZoneTone;
        tone.Loop = true;
        tone.PlayOnEnable = false;
        tone.Volume = 0.5f;
        celebration.tone = tone;
        var chime = go.AddComponent<AudioSource>();
        chime.PlayOnEnable = false;
        celebration.chime = chime;
        celebration.chimeClip = GameSounds.Glitter;

        var hits = go.AddComponent<HitFeedback>();
        hits.sparks = Particles(go.Transform, "Sparks", 96, ParticleLooks.Sparks());
        hits.dust = Particles(go.Transform, "Dust", 48, ParticleLooks.Dust());
        hits.chip = hitsChip;
        hits.chipColor = hitsChip.Color;
        hits.pulseColor = Palette.For(Meaning.Hit);
    }

    private static ParticleSystem Particles(Transform parent, string name, int capacity, ParticleLook look)
    {
        var system = new GameObject(name, parent).AddComponent<ParticleSystem>();
        system.Capacity = capacity;
        system.Look = look;
        return system;
    }

    /// <summary>The arrow at the screen's edge towards an end zone out of the picture.</summary>
    private void BuildZoneArrow()
    {
        var holder = Kit.Stretch(_gamePlayPanel, "ZoneArrowHolder");
        var arrow = UiKit.DarkChip(holder, "ZoneArrow", new Vector2(104, 104));
        arrow.Sprite = Shapes.Circle;
        arrow.RaycastTarget = false;
        UiKit.Icon(arrow.GameObject, "Arrow", IconKind.ArrowUp, 64, Palette.For(Meaning.Bay)).RaycastTarget = false;
        // Inside the driving widgets and the right-hand buttons, so it never lies over a control.
        var placer = holder.AddComponent<ZoneArrow>();
        placer.arrow = arrow.GameObject;
        placer.edge = 480f;
        placer.top = Kit.BelowBanner + 120f;
        placer.bottom = 420f;
        arrow.GameObject.SetActive(false);
    }
}
