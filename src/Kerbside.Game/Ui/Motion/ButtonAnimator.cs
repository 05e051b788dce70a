using System.Collections;
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Ui;
using Kerbside.Game.State;

namespace Kerbside.Game.Ui.Motion;

/// <summary>
/// A hint image that waits, slides to <see cref="endPosition"/>, rests a tenth of a second,
/// vanishes, jumps back and starts over, for as long as its object is active.
/// </summary>
public sealed class ButtonAnimator : Behaviour
{
    /// <summary>Seconds the slide takes.</summary>
    public float speed;

    /// <summary>Seconds hidden before each slide.</summary>
    public float delay;

    public Vector3 endPosition;

    private Vector3 initialPosition;

    /// <summary>Runs once before the first frame: hides the image, remembers where it stands and starts the cycle.</summary>
    protected override void OnStart()
    {
        Show(false);
        initialPosition = Transform.LocalPosition;
        StartRoutine(Cycle());
    }

    private IEnumerator Cycle()
    {
        var hidden = new WaitSeconds(delay);
        var shown = new WaitSeconds(speed + 0.1f);
        while (true)
        {
            yield return hidden;

            // For a player who asks for reduced motion the hint stands still where it points.
            while (ViewChoices.ReducedMotion)
            {
                Show(true);
                Transform.LocalPosition = endPosition;
                yield return null;
            }

            Show(true);
            Tween.MoveLocalTo(Transform, endPosition, speed);
            yield return shown;
            Show(false);
            Tween.MoveLocalTo(Transform, initialPosition, 0f);
        }
    }

    private void Show(bool shown)
    {
        if (GetComponent<Image>() is { } image)
        {
            image.Enabled = shown;
        }
    }
}
