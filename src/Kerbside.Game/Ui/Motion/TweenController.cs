using System.Collections;
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Ui;
using Kerbside.Game.State;

namespace Kerbside.Game.Ui.Motion;

/// <summary>Slides a glowing image in from a point off to one side, once, in a second.</summary>
public sealed class TweenController : Behaviour
{
    public static readonly Vector3 SlideFrom = new(500, 680.1544f, 0);

    public Image? GlowingImage;

    /// <summary>Kept as the scene sets it; the slide uses neither.</summary>
    public Vector3 targetPosition = new(10, 0, 0);

    public float tweenTime = 2;

    /// <summary>Runs once before the first frame.</summary>
    protected override void OnStart()
    {
        if (GlowingImage != null && !ViewChoices.ReducedMotion)
        {
            Tween.MoveFrom(GlowingImage.Transform, SlideFrom, 1f);
        }
    }

    /// <summary>Fills an empty glow after two seconds; nothing starts it.</summary>
    public IEnumerator FillLater()
    {
        yield return new WaitSeconds(2);
        if (GlowingImage != null && GlowingImage.FillAmount == 0)
        {
            GlowingImage.FillAmount = 1;
        }
    }
}
