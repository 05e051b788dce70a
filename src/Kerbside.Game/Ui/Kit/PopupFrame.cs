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

    /// <summary>The close button's size, and how far its centre stands out past the panel's corner.</summary>
    public const float CloseSize = 96f;
    public const float CloseOut = 30f;

    // How far the close button reaches past the panel's top edge.
    private const float CloseReach = CloseOut + (CloseSize / 2f);

    /// <summary>The soft shadow's blur beyond the panel's edge, and how far it falls below the panel.</summary>
    public const float ShadowSoftness = 40f;
    public const float ShadowDrop = 12f;

    /// <summary>The animator parameter a switched popup's screen sets to play it out.</summary>
    public const string HideParameter = "Hide";

    // Canvas units between a coin counter and a close button moved below it.
    private const float CounterGap = 12f;

    private TweenHandle _scale;
    private TweenHandle _fade;

    // The scale and drop worked out for a canvas and panel size; worked out again on each show.
    private (Vector2 Canvas, Vector2 Panel)? _fitFor;
    private (float Scale, float Drop) _fit = (1f, 0f);

    public PopupMode Mode { get; internal set; }

    public CanvasGroup? Group { get; internal set; }

    /// <summary>A switched popup's animator, which carries the "Hide" its screen sets.</summary>
    public Animator? Signal { get; internal set; }

    /// <summary>The panel; put the popup's content under it.</summary>
    public Image? Panel { get; internal set; }

    public KitButton? Close { get; internal set; }

    /// <summary>
    /// Whether the popup has a close button at all; one its screen shows only at times (the daily
    /// reward's, once claimed) is placed for as if shown, so the panel does not jump when it shows.
    /// </summary>
    public bool Closable { get; internal set; } = true;

    /// <summary>The soft shadow under the panel; it follows the panel's place and size.</summary>
    public Image? Shadow { get; internal set; }

    /// <summary>True from Show until a Hide starts.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Raised when a hide has finished and the popup is inactive.</summary>
    public UiEvent Hidden { get; } = new();

    public void Show()
    {
        StopMotion();
        IsShown = true;
        _fitFor = null;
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
            var fit = Arrange();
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
        _fitFor = null;
        GameObject.SetActive(true);
        SetAlpha(1f);
        if (Group != null)
        {
            Group.Interactable = true;
            Group.BlocksRaycasts = true;
        }

        if (Panel != null)
        {
            var fit = Arrange();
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
            var fit = Arrange();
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

    // Places the panel and its shadow for the canvas as it is now and returns the panel's scale.
    // Set only on a change: a new place marks the whole panel for layout again.
    private float Arrange()
    {
        var (fit, drop) = Fit();
        if (Panel != null && Panel.RectTransform.AnchoredPosition.Y != drop)
        {
            Panel.RectTransform.AnchoredPosition = new Vector2(0f, drop);
        }

        if (Shadow != null && Panel != null)
        {
            var rect = Shadow.RectTransform;
            var size = Panel.RectTransform.SizeDelta + new Vector2(2 * ShadowSoftness);
            var place = new Vector2(0f, drop + (ShadowDrop * fit));
            if (rect.AnchoredPosition != place || rect.SizeDelta != size)
            {
                (rect.AnchoredPosition, rect.SizeDelta) = (place, size);
            }
            var scale = new Vector3(fit, fit, 1f);
            if (Shadow.Transform.LocalScale != scale)
            {
                Shadow.Transform.LocalScale = scale;
            }
        }

        return fit;
    }

    // A panel taller or wider than its canvas, at a large interface size or on a small window, is
    // shrunk to fit with a margin, so its buttons stay on screen. A close button that would stand
    // on the coin counter of the screen behind (a wide panel, a short window) takes the panel down
    // below the counter, shrinking it further if it then no longer fits. The counters are looked
    // for only when the canvas's size changed, not every frame.
    private (float Scale, float Drop) Fit()
    {
        var rect = Panel?.RectTransform;
        var canvas = rect?.Canvas;
        if (rect == null || canvas == null)
        {
            return (1f, 0f);
        }

        var room = canvas.Size - new Vector2(2 * FitMargin);
        var size = rect.SizeDelta;
        if (size.X <= 0 || size.Y <= 0)
        {
            return (1f, 0f);
        }

        var key = (canvas.Size, size);
        if (_fitFor == key)
        {
            return _fit;
        }

        var fit = MathF.Min(1f, MathF.Min(room.X / size.X, room.Y / size.Y));
        _fitFor = key;
        _fit = (fit, 0f);
        if (Close == null || !Closable || CounterUnder(canvas, CloseRect(canvas.Size, size, fit, 0f)) is not { } below)
        {
            return _fit;
        }

        var screen = canvas.Size;
        fit = MathF.Min(fit, (screen.Y - FitMargin - below) / (size.Y + CloseReach));
        var drop = MathF.Max(0f, below - CloseRect(screen, size, fit, 0f).Y);
        _fit = (fit, drop);
        return _fit;
    }

    // The close button's rect in canvas units, the panel centred and then dropped.
    private static UiRect CloseRect(Vector2 canvas, Vector2 panel, float scale, float drop)
    {
        var centre = new Vector2((canvas.X + (panel.X * scale)) / 2f, ((canvas.Y - (panel.Y * scale)) / 2f) + drop) + (new Vector2(CloseOut, -CloseOut) * scale);
        var half = CloseSize * scale / 2f;
        return new UiRect(centre.X - half, centre.Y - half, 2 * half, 2 * half);
    }

    // The lowest canvas row, with a gap, of a coin counter on a shown screen that the rect meets;
    // a counter its screen still hides (the menu's, before its title routine) counts too.
    private static float? CounterUnder(Canvas canvas, UiRect close)
    {
        float? below = null;
        foreach (var counter in Objects.FindAll<CoinCounter>(includeInactive: true))
        {
            if (counter.Transform.Parent?.GameObject.ActiveInHierarchy != true)
            {
                continue;
            }

            var r = Units(canvas, counter.RectTransform.ScreenRect);
            if (counter.Coin != null)
            {
                r = Union(r, Units(canvas, counter.Coin.RectTransform.ScreenRect));
            }

            if (close.Overlaps(r))
            {
                below = MathF.Max(below ?? 0f, r.Y + r.Height + CounterGap);
            }
        }

        return below;
    }

    private static UiRect Units(Canvas canvas, UiRect pixels)
    {
        var s = canvas.Scale;
        return new UiRect(pixels.X / s, pixels.Y / s, pixels.Width / s, pixels.Height / s);
    }

    private static UiRect Union(UiRect a, UiRect b)
    {
        var (left, top) = (MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));
        return new UiRect(left, top, MathF.Max(a.X + a.Width, b.X + b.Width) - left, MathF.Max(a.Y + a.Height, b.Y + b.Height) - top);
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
