using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Persistence;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Ui;
using Kerbside.Game.Ui.Kit;

namespace Kerbside.Game.State;

/// <summary>
/// A small card that tells the player their progress could not be saved (a full disk, a folder
/// that cannot be written). The store keeps the values and tries again at its next save; the card
/// shows once for a run of failed saves, and again only after a save has worked in between.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public const string Message = "Progress could not be saved";
    public const float ShownSeconds = 4f;

    /// <summary>Above every screen and popup of the game.</summary>
    public const int SortOrder = 300;

    public GameObject? Card;

    private Preferences? _preferences;
    private bool _failing;
    private float _hideAt;

    public static SaveNotice? instance => KeptServices.Live<SaveNotice>();

    /// <summary>Builds the notice on a kept canvas of its own, unless one lives already.</summary>
    public static SaveNotice Build()
    {
        if (instance is { } live)
        {
            return live;
        }

        var root = Kit.Canvas("SaveNotice", SortOrder);
        var card = UiKit.DarkChip(root, "SaveNoticeCard", new Vector2(640, 100)).At(Anchors.Top, 0, 40);
        card.RaycastTarget = false;
        UiKit.Icon(card.GameObject, "Icon", IconKind.Warning, 64, Palette.For(Meaning.Hit)).At(Anchors.Left, 30, 0);
        UiKit.Body(card.GameObject, "Message", Message, TypeSizes.Body, Palette.White).At(Anchors.Left, 120, 0).Size(500, 90).Alignment = TextAlignment.Left;
        card.GameObject.SetActive(false);

        var notice = root.AddComponent<SaveNotice>();
        notice.Card = card.GameObject;
        return notice;
    }

    // At creation, before any screen saves: claims the one kept notice and listens to the store's
    // saves for the rest of the run.
    protected override void OnCreate()
    {
        if (!KeptServices.Claim(this, KeepRule.FirstWins))
        {
            return;
        }

        _preferences = Runtime.Current.Preferences;
        _preferences.Saved += OnSaved;
    }

    // Each frame while the card shows: hides it after its time, counted in real seconds so a
    // paused game does not keep it up for ever.
    protected override void OnFrame()
    {
        if (Card != null && Card.ActiveSelf && Time.RealNow >= _hideAt)
        {
            Card.SetActive(false);
        }
    }

    // When the notice dies (at the end of the run): the store no longer calls it.
    protected override void OnDestroyed()
    {
        if (_preferences != null)
        {
            _preferences.Saved -= OnSaved;
        }
    }

    private void OnSaved(bool written)
    {
        if (written || _failing)
        {
            _failing = !written;
            return;
        }

        _failing = true;
        Card?.SetActive(true);
        _hideAt = Time.RealNow + ShownSeconds;
    }
}
