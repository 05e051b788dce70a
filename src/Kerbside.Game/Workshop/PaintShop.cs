using Kerbside.Engine.Core;
using Kerbside.Engine.Persistence;
using Kerbside.Game.State;

namespace Kerbside.Game.Workshop;

/// <summary>
/// The garage's workshop: opens and closes the paint panel, paints the shown vehicle from a swatch
/// and fits the chosen rims to every vehicle, saving each choice at once.
/// </summary>
public sealed class PaintShop : Behaviour
{
    public GameObject? PaintPanel;
    /// <summary>What the panel takes the place of: the vehicle's details and the buttons under it.</summary>
    public List<GameObject> HiddenWhilePainting = [];
    public ColorPicker? Picker;
    public ButtonChangeColor? RimMarker;

    public void PaintButtonPressed()
    {
        PaintPanel?.SetActive(true);
        ShowCovered(false);
    }

    public void ClosePaintButton()
    {
        PaintPanel?.SetActive(false);
        ShowCovered(true);
    }

    private void ShowCovered(bool shown)
    {
        foreach (var go in HiddenWhilePainting)
        {
            go.SetActive(shown);
        }
    }

    /// <summary>Paints with swatch <paramref name="n"/> (1 to 14) as a pick on the wheel would.</summary>
    public void PickSwatch(int n)
    {
        var colour = WorkshopItems.Swatch(n);
        if (Picker != null)
        {
            Picker.pickedColor = colour;
        }

        Objects.FindFirst<Demo4>()?.OnValueChange(colour);
        PreferenceStore.Save();
    }

    /// <summary>Fits rim style <paramref name="n"/> (1 to 7) and remembers it.</summary>
    public void PickRim(int n)
    {
        Keys.Rim.SetAndSave(n);
        foreach (var fitter in Objects.FindAll<RimFitter>())
        {
            fitter.Fit(n);
        }

        RimMarker?.ChangeColor(n - 1);
    }

    /// <summary>Runs once before the first frame: the stored rim is the one marked.</summary>
    protected override void OnStart() => RimMarker?.ChangeColor(RimFitter.Chosen() - 1);
}
