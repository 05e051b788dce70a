using System.Numerics;
using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Vehicles;

using Kerbside.Game.State;

namespace Kerbside.Game.Play.Moments;

/// <summary>
/// The moment of parking: a tone that rises as the zone's ring fills, and as it nears full a burst
/// of confetti over the bay, a chime, one flash of the hazard lights and the view swinging up and
/// round the car. It starts a little before the ring is full, so it is seen before the result screen.
/// Reduced motion keeps the chime and the hazards; the confetti stays out and the view holds still.
/// </summary>
public sealed class ParkingCelebration : Behaviour
{
    /// <summary>Share of the ring at which the celebration starts.</summary>
    public const float StartAt = 0.8f;

    public ParticleSystem? confetti;
    public AudioSource? tone;
    public AudioSource? chime;
    public AudioClip? chimeClip;
    public int confettiCount = 160;

    private bool _celebrated;
    private float _hazardsLeft = -1f;
    private readonly List<GameObject> _hazards = new(4);

    public bool Celebrated => _celebrated;

    // Runs every frame: follows the ring's fill with the tone, starts the celebration once, and
    // puts the hazard lights out again after their flash.
    protected override void OnFrame()
    {
        var manager = Game_Manager.Instance;
        var ring = manager.Alive() ? manager.LevelCompletingImage : null;
        var filling = ring != null && ring.GameObject.ActiveInHierarchy && manager!.EndPointSliderBool && !_celebrated;
        if (tone != null)
        {
            if (filling && !tone.IsPlaying)
            {
                tone.Play();
            }
            else if (!filling && tone.IsPlaying)
            {
                tone.Stop();
            }

            if (filling)
            {
                tone.Pitch = 0.8f + (ring!.FillAmount * 0.9f);
            }
        }

        if (filling && ring!.FillAmount >= StartAt && manager!.isnotfailed)
        {
            Celebrate();
        }

        if (_hazardsLeft >= 0f)
        {
            _hazardsLeft -= Time.Delta;
            if (_hazardsLeft < 0f)
            {
                SetHazards(false);
            }
        }
    }

    /// <summary>Confetti over the bay, the chime, the hazards and the camera's swing; once per level.</summary>
    public void Celebrate()
    {
        if (_celebrated)
        {
            return;
        }

        _celebrated = true;
        tone?.Stop();
        var zones = GameObject.FindAllWithTag(PlayTags.EndPoint);
        var player = VehicleServices.Current.ActivePlayer;
        var at = zones.Count > 0 ? zones[0].Transform.Position : player?.Transform.Position ?? Vector3.Zero;
        var still = ViewChoices.ReducedMotion;
        if (!still)
        {
            confetti?.Burst(at + new Vector3(0f, 0.6f, 0f), Vector3.UnitY, confettiCount);
        }

        if (chime != null && chimeClip != null)
        {
            chime.PlayOneShot(chimeClip);
        }

        FindHazards(player);
        SetHazards(true);
        _hazardsLeft = 0.45f;
        if (!still)
        {
            VehicleServices.Current.ActiveCamera?.Swing();
        }
    }

    private void FindHazards(VehicleController? player)
    {
        _hazards.Clear();
        if (player == null)
        {
            return;
        }

        var lamps = new List<Transform>();
        player.GameObject.GetComponentsInChildren(lamps, includeInactive: true);
        foreach (var t in lamps)
        {
            if (t.GameObject.Name.Contains("_Indicators_", StringComparison.Ordinal))
            {
                _hazards.Add(t.GameObject);
            }
        }
    }

    private void SetHazards(bool on)
    {
        foreach (var lamp in _hazards)
        {
            if (lamp.Alive())
            {
                lamp.SetActive(on);
            }
        }
    }
}
