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

    /// <summary>The arrow at the screen's edge towards an end zone out of the picture, and the ring round a far one.</summary>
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
        // Both keep their centres far enough under the level chip (104 high) that neither lies on it.
        placer.top = Kit.BelowBanner + 104f + 60f;
        placer.bottom = 420f;
        arrow.GameObject.SetActive(false);

        // The ring round a far bay: the zone's colour on a dark rim, with the bay's "P" at its shoulder.
        var marker = Kit.Child(holder, "FarBayRing").Size(116, 116).Pivot(0.5f, 0.5f);
        Kit.Picture(Kit.Child(marker, "Rim").Size(116, 116), Palette.DarkPanel.WithAlpha(0.85f), Shapes.Ring(0.18f)).RaycastTarget = false;
        Kit.Picture(Kit.Child(marker, "Ring").Size(104, 104), Palette.For(Meaning.Bay), Shapes.Ring(0.11f)).RaycastTarget = false;
        var badge = Kit.Child(marker, "Badge").Size(50, 50).At(Anchors.TopRight, 10, -10);
        Kit.Picture(badge, Palette.DarkPanel, Shapes.Circle).RaycastTarget = false;
        UiKit.Heading(badge, "Sign", "P", 36, Palette.For(Meaning.Bay));
        placer.marker = marker;
        placer.mirror = _rearMirror;
        marker.SetActive(false);
    }
}
