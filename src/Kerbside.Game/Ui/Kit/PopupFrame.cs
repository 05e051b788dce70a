using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Ui;

using Kerbside.Game.State;

namespace Kerbside.Game.Ui.Kit;

/// <summary>
/// A popup: the screen dimmed behind a centred panel with a close button at its top-right.
/// <see cref="Show"/> activates it and scales the panel in from 0.85 with a slight overshoot in
/// 0.25 s; <see cref="Hide"/> fades it out in 0.2 s and then deactivates it. Both run in unscaled
/// time, so popups over a paused game move too, and the popup takes no clicks while it fades out.
/// In <see cref="PopupMode.Switched"/> its screen switches it on and off instead: it plays the same
/// scale-in whenever it is switched on, and the same fade-out when its animator's "Hide" goes true
/// (or <see cref="PlayOut"/> is called), staying on until the screen switches it off.
/// </summary>
public sealed class PopupFrame : Behaviour
{
    public const float ShowSeconds = 0.25f;
    public const float HideSeconds = 0.2f;
    public const float StartScale = 0.85f;
    public const float GentleStartScale = 0.97f;

    /// <summary>Canvas units kept free round a panel shrunk to fit: room for the close button on its corner.</summary>
    public const float FitMargin = 64f;

    /// <summary>The animator parameter a switched popup's screen sets to play it out.</summary>
    public const string HideParameter = "Hide";

    private TweenHandle _scale;
    private TweenHandle _fade;

    public PopupMode Mode { get; internal set; }

    public CanvasGroup? Group { get; internal set; }

    /// <summary>A switched popup's animator, which carries the "Hide" its screen sets.</summary>
    public Animator? Signal { get; internal set; }

    /// <summary>The panel; put the popup's content under it.</summary>
    public Image? Panel { get; internal set; }

    public KitButton? Close { get; internal set; }

    /// <summary>True from Show until a Hide starts.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Raised when a hide has finished and the popup is inactive.</summary>
    public UiEvent Hidden { get; } = new();

    public void Show()
    {
        StopMotion();
        IsShown = true;
        GameObject.SetActive(true);
        if (Group != null)
        {
            Group.Interactable = true;
            Group.BlocksRaycasts = true;
        }

        _fade = Tween.Value(this, 0f, 1f, ShowSeconds * 0.6f, SetAlpha).SetEase(Ease.Linear).SetTime(MotionTime.Unscaled);
        if (Panel != null)
        {
            var t = Panel.Transform;
            // Reduced motion: a smaller step in, settling without the overshoot.
            var gentle = ViewChoices.ReducedMotion;
            var start = gentle ? GentleStartScale : StartScale;
            var fit = FitScale();
            t.LocalScale = new Vector3(start * fit, start * fit, 1);
            _scale = Tween.ScaleTo(t, new Vector3(fit, fit, 1), ShowSeconds).SetEase(gentle ? Ease.OutCubic : Ease.OutBack).SetTime(MotionTime.Unscaled);
        }
    }

    public void Hide()
    {
        if (Mode == PopupMode.Switched)
        {
            PlayOut();
            return;
        }

        if (!IsShown || !GameObject.ActiveInHierarchy)
        {
            IsShown = false;
            GameObject.SetActive(false);
            return;
        }

        StopMotion();
        IsShown = false;
        if (Group != null)
        {
            Group.Interactable = false;
        }

        var from = Group?.Alpha ?? 1f;
        _fade = Tween.Value(this, from, 0f, HideSeconds, SetAlpha).SetEase(Ease.Linear).SetTime(MotionTime.Unscaled).OnComplete(Finish);
    }

    /// <summary>
    /// Fades the popup out and leaves it on, taking no clicks, for its screen to switch off: the
    /// out-motion of a switched popup.
    /// </summary>
    public void PlayOut()
    {
        if (!IsShown)
        {
            return;
        }

        StopMotion();
        IsShown = false;
        if (Group != null)
        {
            Group.Interactable = false;
            Group.BlocksRaycasts = false;
        }

        _fade = Tween.Value(this, Group?.Alpha ?? 1f, 0f, HideSeconds, SetAlpha).SetEase(Ease.Linear).SetTime(MotionTime.Unscaled);
    }

    /// <summary>Shown at rest at once, no motion (screens built already open, galleries).</summary>
    public void ShowNow()
    {
        StopMotion();
        IsShown = true;
        GameObject.SetActive(true);
        SetAlpha(1f);
        if (Group != null)
        {
            Group.Interactable = true;
            Group.BlocksRaycasts = true;
        }

        if (Panel != null)
        {
            var fit = FitScale();
            Panel.Transform.LocalScale = new Vector3(fit, fit, 1);
        }
    }

    // Every frame while on: a switched popup plays out once its screen has set "Hide"; the
    // animator forgets it each time the popup is switched on again.
    protected override void OnFrame()
    {
        // At rest, the panel follows the window and the interface size chosen meanwhile.
        if (IsShown && Panel != null && !_scale.IsRunning)
        {
            // Set only on a change: a new scale marks the whole panel for layout again.
            var fit = FitScale();
            var scale = new Vector3(fit, fit, 1);
            if (Panel.Transform.LocalScale != scale)
            {
                Panel.Transform.LocalScale = scale;
            }
        }

        if (Mode == PopupMode.Switched && IsShown && Signal != null && Signal.GetBool(HideParameter))
        {
            PlayOut();
        }
    }

    // Each time the popup is switched on, by Show or from outside (a switched popup's screen):
    // plays in unless Show has already started it.
    protected override void OnEnabled()
    {
        if (!IsShown)
        {
            Show();
        }
    }

    // Each time the popup is switched off, from outside or at the end of a hide: left at rest,
    // ready to play in again.
    protected override void OnDisabled()
    {
        StopMotion();
        IsShown = false;
        if (Panel != null)
        {
            Panel.Transform.LocalScale = Vector3.One;
        }
    }

    // A panel taller or wider than its canvas, at a large interface size or on a small window, is
    // shrunk to fit with a margin, so its buttons stay on screen.
    private float FitScale()
    {
        var rect = Panel?.RectTransform;
        var canvas = rect?.Canvas;
        if (rect == null || canvas == null)
        {
            return 1f;
        }

        var room = canvas.Size - new Vector2(2 * FitMargin);
        var size = rect.SizeDelta;
        if (size.X <= 0 || size.Y <= 0)
        {
            return 1f;
        }

        return MathF.Min(1f, MathF.Min(room.X / size.X, room.Y / size.Y));
    }

    private void Finish()
    {
        if (IsShown)
        {
            return;
        }

        if (Panel != null)
        {
            Panel.Transform.LocalScale = Vector3.One;
        }

        GameObject.SetActive(false);
        Hidden.Invoke();
    }

    private void SetAlpha(float a)
    {
        if (Group != null)
        {
            Group.Alpha = a;
        }
    }

    private void StopMotion()
    {
        _scale.Cancel();
        _fade.Cancel();
    }
}
