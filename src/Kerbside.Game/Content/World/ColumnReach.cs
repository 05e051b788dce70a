using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;

namespace Kerbside.Game.Content.World;

/// <summary>
/// Grows the light column over the bay with its distance from the view, taller and a little
/// brighter the further off it is, so a far bay stands up from the ground as a line of light
/// instead of a speck; near by it is the low soft column round the car.
/// </summary>
public sealed class ColumnReach : Behaviour
{
    public Material? Light { get; set; }

    /// <summary>The column's height near by, in metres.</summary>
    public float BaseHeight { get; set; } = 3.2f;

    /// <summary>Metres of column per metre of distance once it outgrows the base height.</summary>
    public float Growth { get; set; } = 0.15f;

    public float NearAlpha { get; set; } = 0.09f;

    public float FarAlpha { get; set; } = 0.3f;

    /// <summary>Metres from the view over which the column brightens from near to far.</summary>
    public float FarFrom { get; set; } = 30f;

    public float FarAt { get; set; } = 150f;

    public Color Tint { get; set; } = WorldLook.Bay;

    // Runs after every frame's updates, once the camera has moved: sizes the column for the view.
    protected override void OnAfterFrame()
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            return;
        }

        var distance = Vector3.Distance(camera.Transform.Position, Transform.Position);
        var height = MathF.Max(BaseHeight, distance * Growth);
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(scale.X, height, scale.Z);
        Transform.LocalPosition = new Vector3(0f, height / 2f, 0f);
        if (Light != null)
        {
            var far = Math.Clamp((distance - FarFrom) / (FarAt - FarFrom), 0f, 1f);
            Light.Color = Tint.WithAlpha(NearAlpha + ((FarAlpha - NearAlpha) * far));
        }
    }
}
