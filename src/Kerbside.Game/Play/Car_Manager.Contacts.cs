using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Engine.Device;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Play.Moments;
using Kerbside.Game.Play.Replay;

namespace Kerbside.Game.Play;

public sealed partial class Car_Manager
{
    protected override void OnContactBegin(Contact contact)
    {
        // A replay puts the car through its run again; what it touches then was counted the first time.
        if (VehicleServices.Current.IsReplaying)
        {
            return;
        }

        var other = contact.GameObject;
        if (other.CompareTag(PlayTags.Hurdles))
        {
            // One hit per touch: further obstacles touched meanwhile do not count until a contact ends.
            if (!collidingrn)
            {
                if (CountHit(other, HitFeedback.Strength(contact.RelativeSpeed)))
                {
                    Objects.FindFirst<RunReplay>()?.RecordHit(contact.Point, contact.RelativeSpeed);
                }

                Moments()?.Show(contact.Point, contact.Normal, contact.RelativeSpeed);
            }
        }
        else if (other.CompareTag(PlayTags.Lifter))
        {
            BoardLift(other);
        }
        else if (other.CompareTag(PlayTags.Lift))
        {
            Switch<Animator>(other, on: true);
            Switch<AudioSource>(other, on: true);
            PassThrough(other);
        }
    }

    protected override void OnContactEnd(Contact contact)
    {
        if (contact.GameObject.CompareTag(PlayTags.Hurdles))
        {
            collidingrn = false;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (VehicleServices.Current.IsReplaying)
        {
            return;
        }

        var zone = other.GameObject;
        if (zone.CompareTag(PlayTags.PunctureBreaker))
        {
            soundManager?.PunctureBreakerSound();
            Switch<Animator>(zone, on: true);
        }

        var renderer = zone.GetComponent<MeshRenderer>();
        if (renderer == null)
        {
            return;
        }

        if (zone.CompareTag(PlayTags.ContainerGate))
        {
            TakeHitMaterial(zone.GetComponentInParent<MeshRenderer>());
            Switch<Animator>(zone, on: true);
            TakeHitMaterial(renderer);
        }
        else if (zone.CompareTag(PlayTags.MainContainer))
        {
            TakeHitMaterial(renderer);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (VehicleServices.Current.IsReplaying)
        {
            return;
        }

        if (other.GameObject.CompareTag(PlayTags.ContainerGate))
        {
            Switch<Animator>(other.GameObject, on: false);
        }
        else if (other.GameObject.CompareTag(PlayTags.EndPoint))
        {
            // The zone held the brake down; out of it, the pedal is the player's again.
            HoldBrake(false);
        }
    }

    // Until the vehicle has taken the manager's hit material (two seconds in) a gate or container
    // keeps its own; the gate still opens.
    private void TakeHitMaterial(MeshRenderer? renderer)
    {
        if (renderer != null && hitMaterial != null)
        {
            renderer.Material = hitMaterial;
        }
    }

    /// <summary>Counts a hit while the level is in play (false when it no longer counts); the knock sounds as loud as the hit was hard (0 to 1).</summary>
    private bool CountHit(GameObject obstacle, float loudness = 1f)
    {
        collidingrn = true;
        Handheld.Vibrate();
        soundManager?.playCarCollisonSound(loudness);
        var manager = gameManager;

        // Once the level is decided a knock is only a knock: counting on would show 5/4 behind the
        // fail screen, or fail a level whose complete screen is already up.
        var counts = !manager.Alive() || manager.InPlay;
        if (counts)
        {
            Damages++;
            AllHits++;
            if (manager.Alive() && manager.HealthText != null)
            {
                manager.HealthText.Value = HealthLine();
            }
        }

        obstacle.GetComponent<Hurdles>()?.StartAnimationstoHurdles(obstacle);
        if (counts && Damages >= TotalDamages && manager.Alive())
        {
            manager.LevelFailed();
        }

        return counts;
    }

    private HitFeedback? Moments() => _hitFeedback.Alive() ? _hitFeedback : _hitFeedback = Objects.FindFirst<HitFeedback>();

    // The vehicle rides the platform's "Lifter" part, which starts the platform moving.
    private static void BoardLift(GameObject part)
    {
        var player = VehicleServices.Current.ActivePlayer;
        player?.Transform.SetParent(part.Transform);
        var platform = part.Transform.Parent?.GameObject;
        if (platform != null)
        {
            var lifter = platform.GetComponent<LifterMovement>();
            if (lifter != null)
            {
                lifter.carArrived = true;
            }

            Switch<AudioSource>(platform, on: true);
        }

        PassThrough(part);
    }

    private static void PassThrough(GameObject target)
    {
        var box = target.GetComponent<BoxCollider>();
        if (box != null)
        {
            box.IsTrigger = true;
        }
    }

    private static void Switch<T>(GameObject target, bool on)
        where T : class
    {
        switch (target.GetComponent<T>())
        {
            case Behaviour b:
                b.Enabled = on;
                break;
            case AudioSource source:
                source.Enabled = on;
                break;
        }
    }
}
