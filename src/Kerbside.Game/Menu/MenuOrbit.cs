using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Ui;
using Kerbside.Game.State;

namespace Kerbside.Game.Menu;

/// <summary>
/// Circles the camera slowly around the parked car behind the menu. The eye stays above every roof of
/// the world and the horizon just under the title, so whatever stands on the ground shows below the
/// title, from every side and at every window shape; the car's nearest wheels come down to just above
/// the Play button.
/// </summary>
public sealed class MenuOrbit : Behaviour
{
    /// <summary>The ground point the camera circles: under the middle of the car.</summary>
    public Vector3 target = Vector3.Zero;

    /// <summary>Height of the eye; the world sets it above everything it puts on the ground.</summary>
    public float eyeHeight = 2f;

    /// <summary>How far the car reaches from <see cref="target"/> towards the camera at most.</summary>
    public float carReach = 2.4f;

    /// <summary>The title, children included: the horizon lies just under it.</summary>
    public RectTransform? title;

    /// <summary>The Play button: the car's nearest wheels stand just above it.</summary>
    public RectTransform? play;

    /// <summary>Degrees per second; slow enough to read as a showroom, not a ride.</summary>
    public float speed = 6f;

    /// <summary>Where the orbit is now, in degrees round the car.</summary>
    public float angle = 35f;

    // Screen heights kept between the horizon and the title's lowest edge, and between the wheels
    // and the Play button's top edge (the wheels may tuck a little behind the button).
    private const float HorizonGap = 0.03f;
    private const float WheelTuck = 0.025f;

    // Where the fallbacks put the horizon and the wheels when there is no title or button to frame by.
    private const float PlainHorizon = 0.42f;
    private const float PlainWheels = 0.7f;

    /// <summary>The nearest and farthest the camera comes to the car, whatever the window's shape.</summary>
    public const float MinDistance = 7f;
    public const float MaxDistance = 18f;

    private Camera? _camera;

    // Before the first frame: place the camera at once, so the first picture is already framed.
    // Runs once, after the scene's builders have set the fields.
    protected override void OnStart()
    {
        _camera = GetComponent<Camera>();
        Place();
    }

    // Every frame: move on round the car and frame again, since the window or the interface's
    // size may have changed.
    protected override void OnFrame()
    {
        // Real time, so the orbit carries on whatever the time scale; held still for a player who
        // asks for reduced motion.
        if (!ViewChoices.ReducedMotion)
        {
            angle = (angle + (speed * Time.UnscaledDelta)) % 360f;
        }

        Place();
    }

    /// <summary>How far from the car the camera stands now, horizontally.</summary>
    public float Distance { get; private set; }

    private void Place()
    {
        var screenHeight = Math.Max(1, Runtime.Current.Screen.Height);
        var horizon = title != null ? (LowestEdge(title) / screenHeight) + HorizonGap : PlainHorizon;
        var wheels = play != null ? (play.ScreenRect.Y / screenHeight) + WheelTuck : PlainWheels;
        horizon = Math.Clamp(horizon, 0.05f, 0.8f);
        wheels = Math.Max(wheels, horizon + 0.12f);

        // Screen heights to angles from the middle of the picture: the camera pitches down until the
        // horizon sits at its place, and stands back until the car's nearest ground meets its own.
        var halfTan = MathF.Tan((_camera?.FieldOfView ?? 40f) * MathF.PI / 360f);
        var pitch = MathF.Atan((0.5f - horizon) * 2f * halfTan);
        var wheelsBelowLevel = pitch + MathF.Atan((wheels - 0.5f) * 2f * halfTan);
        Distance = Math.Clamp((eyeHeight / MathF.Tan(MathF.Max(wheelsBelowLevel, 0.05f))) + carReach, MinDistance, MaxDistance);

        var a = angle * MathF.PI / 180f;
        var eye = target + new Vector3(MathF.Sin(a) * Distance, eyeHeight, MathF.Cos(a) * Distance);
        Transform.Position = eye;
        Transform.LookAt(target + new Vector3(0f, eyeHeight - (Distance * MathF.Tan(pitch)), 0f));
    }

    // The lowest window row the element or any shown child covers.
    private static float LowestEdge(RectTransform rect)
    {
        var r = rect.ScreenRect;
        var lowest = r.Y + r.Height;
        for (var i = 0; i < rect.Transform.ChildCount; i++)
        {
            var child = rect.Transform.GetChild(i).GameObject;
            if (child.ActiveInHierarchy && child.GetComponent<RectTransform>() is { } c)
            {
                lowest = MathF.Max(lowest, LowestEdge(c));
            }
        }

        return lowest;
    }
}
