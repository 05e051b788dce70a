using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Ui.Kit;

/// <summary>
/// Keeps a tall centred piece (a result card, a list) between the banner's strip and the bottom edge:
/// centred in that space, and scaled down when the window is too short for it (21:9).
/// </summary>
public sealed class BannerFit : Behaviour
{
    /// <summary>Canvas units the piece needs from its top (ribbon included) to its bottom.</summary>
    public float height = 900f;

    /// <summary>Canvas units of the piece above its rect's top (a ribbon standing out of a card).</summary>
    public float above;

    public float bottomMargin = 30f;

    /// <summary>Canvas units from the top the piece keeps clear of: the strip, and a heading under it if any.</summary>
    public float clearTop = Kit.BelowBanner;

    private RectTransform? _rect;

    // Runs after every frame, so a resized window is followed: places and scales the piece.
    protected override void OnAfterFrame()
    {
        _rect ??= GetComponent<RectTransform>();
        if (_rect == null || Transform.Parent?.GameObject.GetComponent<RectTransform>() is not { } parent)
        {
            return;
        }

        var room = parent.Size.Y - clearTop - bottomMargin;
        var scale = Math.Clamp(room / MathF.Max(1f, height), 0.5f, 1f);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        var top = clearTop + (above * scale);
        var centre = top + ((height - above) * scale / 2f) + MathF.Max(0f, (room - (height * scale)) / 2f);
        _rect.AnchoredPosition = new Vector2(0f, centre - (parent.Size.Y / 2f));
    }
}
