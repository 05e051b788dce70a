using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Menu;

/// <summary>
/// The marks of one day button that go with the look the daily reward gave it: a tick on a claimed
/// day, a lock on a locked one, and labels dark on the light looks and white on the dark ones.
/// Colour is never the only sign of a day's state.
/// </summary>
public sealed class DayButtonLook : Behaviour
{
    public DailyReward? reward;
    public Image? face;
    public GameObject? tick;
    public GameObject? lockMark;
    public Text[] labels = [];
    public Color darkInk = Color.Black;
    public Color lightInk = Color.White;

    private Sprite? _shown;

    // Runs after every frame's updates, after a claim has changed the day's look.
    // Only a changed look touches the marks.
    protected override void OnAfterFrame()
    {
        if (reward == null || face == null || face.Sprite == _shown)
        {
            return;
        }

        _shown = face.Sprite;
        var claimed = _shown == reward.claimedSprite;
        var locked = _shown == reward.lockedSprite;
        tick?.SetActive(claimed);
        lockMark?.SetActive(locked);
        var ink = claimed || locked ? lightInk : darkInk;
        foreach (var label in labels)
        {
            label.Color = ink;
        }
    }
}
