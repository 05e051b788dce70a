using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Game.Content.Vehicles;
using Kerbside.Game.State;

namespace Kerbside.Game.Workshop;

/// <summary>On a vehicle: fits the chosen rim style ("Rim", 1 to 7) to its four wheels.</summary>
public sealed class RimFitter : Behaviour
{
    public MeshRenderer?[] Rims = new MeshRenderer?[4];
    public float WheelRadius;
    public float WheelWidth;

    /// <summary>The style on the wheels now; 0 before the first fitting.</summary>
    public int Fitted { get; private set; }

    /// <summary>The style a stored choice names, 1 when none is stored or it is out of range.</summary>
    public static int Chosen()
    {
        var rim = Keys.Rim.Get();
        return rim is >= 1 and <= RimStyles.Count ? rim : 1;
    }

    public void Fit(int style)
    {
        Fitted = Math.Clamp(style, 1, RimStyles.Count);
        for (var i = 0; i < Rims.Length; i++)
        {
            var rim = Rims[i];
            if (rim != null)
            {
                rim.Mesh = RimStyles.For(Fitted, WheelRadius, WheelWidth, i % 2 == 0 ? -1f : 1f);
            }
        }
    }

    /// <summary>Runs each time the vehicle is shown: it wears the rims last chosen.</summary>
    protected override void OnEnabled() => Fit(Chosen());
}
