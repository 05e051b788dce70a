using Kerbside.Engine.Core;
using Kerbside.Engine.Persistence;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Workshop;

/// <summary>On a swatch or rim button the daily reward opens: while its key reads 1 the lock shows and the button takes no press.</summary>
public sealed class WorkshopLock : Behaviour
{
    public IntKey? Key;
    public GameObject? LockSign;

    public bool IsLocked => Key is { } key && key.Get() == 1;

    /// <summary>Runs each time the workshop's rows are shown, so a reward taken since then has opened the item.</summary>
    protected override void OnEnabled()
    {
        var locked = IsLocked;
        LockSign?.SetActive(locked);
        if (GetComponent<Button>() is { } button)
        {
            button.Interactable = !locked;
        }
    }
}
