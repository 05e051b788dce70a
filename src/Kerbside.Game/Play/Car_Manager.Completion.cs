using Kerbside.Engine.Core;
using Kerbside.Engine.Persistence;
using Kerbside.Engine.Physics;
using Kerbside.Game.State;

namespace Kerbside.Game.Play;

public sealed partial class Car_Manager
{
    /// <summary>Fill of the progress image at which standing in the end zone completes the level.</summary>
    public const float CompleteAt = 0.99f;

    private MobileButtons? _controls;

    // Each physics step inside the end zone: the brake is held and the progress image fills.
    protected override void OnTriggerStay(Collider other)
    {
        var zone = other.GameObject;
        if (!zone.CompareTag(PlayTags.EndPoint))
        {
            return;
        }

        HoldBrake(true);
        var manager = gameManager;
        if (!manager.Alive())
        {
            return;
        }

        manager.EndPointSliderBool = true;
        if (zone.Transform.ChildCount > 0)
        {
            zone.Transform.GetChild(0).GameObject.SetActive(true);
        }

        // The car can still be driven behind the fail screen; standing in the zone there must not
        // open the next levels of a level that failed. More lives let it complete again.
        var image = manager.LevelCompletingImage;
        Shown.Set(image, true);
        if (image != null && image.FillAmount >= CompleteAt && !isOnce && manager.isnotfailed)
        {
            isOnce = true;
            Shown.Set(image, false);
            ParticlesExplosion();
        }
    }

    /// <summary>Opens the next level, offers the three after it, and tells the manager the level is complete. A bonus level opens nothing.</summary>
    public void ParticlesExplosion()
    {
        var manager = gameManager;
        var image = manager.Alive() ? manager.LevelCompletingImage : null;
        Shown.Set(image, false);
        if (!BonusPlay.IsActive)
        {
            OpenFollowingLevels(currentlevel);
        }

        Shown.Set(image, false);
        if (manager.Alive())
        {
            manager.LevelComplete();
        }
    }

    private static void OpenFollowingLevels(int c)
    {
        Keys.LevelLocked(c + 1).Set(0);
        PreferenceStore.Save();
        for (var k = 2; k <= 4; k++)
        {
            var key = Keys.LevelLocked(c + k);
            if (key.Get() == 2)
            {
                key.Set(1);
                PreferenceStore.Save();
            }
        }
    }

    // The current brake widget changes with the gear, so it is read afresh at every step.
    private void HoldBrake(bool held)
    {
        if (!_controls.Alive())
        {
            _controls = Objects.FindFirst<MobileButtons>();
        }

        var brake = _controls?.brakeButton;
        if (brake != null)
        {
            brake.Pressed = held;
        }
    }
}
