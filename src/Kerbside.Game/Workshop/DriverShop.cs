using Kerbside.Engine.Core;
using Kerbside.Game.Extras;
using Kerbside.Game.State;

namespace Kerbside.Game.Workshop;

/// <summary>
/// The garage's driver corner: opens a panel with the driver standing beside the car, dresses him
/// from three sets (a top, a hair style, a bag) and saves each pick at once, so the car-entry
/// cut-scene shows the same man.
/// </summary>
public sealed class DriverShop : Behaviour
{
    public GameObject? DriverPanel;
    /// <summary>The figure beside the turntable; shown while the panel is open.</summary>
    public GameObject? Driver;
    public TutorialMngerScpt? Outfits;
    /// <summary>What the panel takes the place of, as the paint panel does.</summary>
    public List<GameObject> HiddenWhileDressing = [];
    /// <summary>A mark on each set's chosen button, in set order.</summary>
    public GameObject?[] DressMarks = [];
    public GameObject?[] HairMarks = [];
    public GameObject?[] BagMarks = [];

    public void DriverButtonPressed() => Open(true);

    public void CloseDriverButton() => Open(false);

    public void PickDress(int i)
    {
        Outfits?.PickDress(i);
        Keys.DriverDress.SetAndSave(i);
        Mark();
    }

    public void PickHair(int i)
    {
        Outfits?.PickHair(i);
        Keys.DriverHair.SetAndSave(i);
        Mark();
    }

    public void PickBag(int i)
    {
        Outfits?.PickBag(i);
        Keys.DriverBag.SetAndSave(i);
        Mark();
    }

    /// <summary>Runs once before the first frame: the panel and the figure wait hidden, the saved picks marked.</summary>
    protected override void OnStart()
    {
        Open(false);
        Mark();
    }

    private void Open(bool open)
    {
        DriverPanel?.SetActive(open);
        Driver?.SetActive(open);
        foreach (var go in HiddenWhileDressing)
        {
            go.SetActive(!open);
        }
    }

    private void Mark() => DriverOutfit.Show(DressMarks, HairMarks, BagMarks);
}
