using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Game.State;

namespace Kerbside.Game.Workshop;

/// <summary>
/// On a vehicle's painted body: applies a picked colour and stores it, and puts the stored paint
/// back on each time the body is shown, so every appearance of a vehicle wears the same paint.
/// </summary>
public sealed class Demo4 : Behaviour
{
    /// <summary>"IsPaintSet" holds this once a colour was picked.</summary>
    public const int PaintSet = 10;

    /// <summary>The body renderer's material; the body has one, at index 0.</summary>
    public int body_material;

    public void OnValueChange(Color pickedColor)
    {
        SetBodyColour(pickedColor);
        Keys.PaintRed.Set(pickedColor.R);
        Keys.PaintBlue.Set(pickedColor.B);
        Keys.PaintGreen.Set(pickedColor.G);
        Keys.IsPaintSet.Set(PaintSet);
    }

    /// <summary>
    /// Runs each time the body is shown (the garage's browsing, a level's car appearing): the
    /// stored paint goes on opaque.
    /// </summary>
    protected override void OnEnabled()
    {
        if (Keys.IsPaintSet.Get() == PaintSet)
        {
            SetBodyColour(new Color(Keys.PaintRed.Get(), Keys.PaintGreen.Get(), Keys.PaintBlue.Get(), 1f));
        }
    }

    private void SetBodyColour(Color c)
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer != null && body_material == 0)
        {
            renderer.Material.Color = c;
        }
    }
}
