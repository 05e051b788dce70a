using System.Globalization;
using Kerbside.Engine.Core;
using Kerbside.Engine.Persistence;
using Kerbside.Engine.Ui;
using Kerbside.Game.State;

namespace Kerbside.Game.Progress;

/// <summary>
/// One vehicle's tile in the garage's strip: a tick once the vehicle is owned, else a lock with its
/// price, following the saved lock state, so a purchase shows on the tile at once.
/// </summary>
public sealed class GarageTile : Behaviour
{
    public int index;
    public GameObject? OwnedSign;
    public GameObject? LockSign;
    public Text? Price;

    private IntKey _locked;
    private IntKey _price;
    private int _shownLocked = int.MinValue;
    private int _shownPrice = int.MinValue;

    /// <summary>Runs once before the first frame: the keys this tile reads.</summary>
    protected override void OnStart()
    {
        _locked = Keys.VehicleLocked(index);
        _price = Keys.CarPrice(index);
    }

    /// <summary>Runs after every frame's updates: shows the lock state, rewriting only what changed.</summary>
    protected override void OnAfterFrame()
    {
        var locked = _locked.Get();
        var price = _price.Get();
        if (locked == _shownLocked && price == _shownPrice)
        {
            return;
        }

        _shownLocked = locked;
        _shownPrice = price;
        var owned = locked == _ParkingGameManager.Owned;
        OwnedSign?.SetActive(owned);
        LockSign?.SetActive(!owned);
        if (Price != null)
        {
            Price.Value = price.ToString(CultureInfo.InvariantCulture);
        }
    }
}
