using Kerbside.Engine.Core;

namespace Kerbside.Engine.Rendering;

/// <summary>
/// A cone of light from its object along its forward (-Z), such as a head lamp: it lights what it
/// reaches within <see cref="Range"/>, fading towards the cone's edge and with distance. It shines
/// while its object is active in the hierarchy; the first <see cref="MaxShown"/> of a scene are drawn.
/// </summary>
public sealed class SpotLight : Component
{
    /// <summary>Cones drawn at once; later ones are left out.</summary>
    public const int MaxShown = 4;

    public Color Color { get; set; } = new(1f, 0.94f, 0.78f);

    public float Intensity { get; set; } = 1.6f;

    /// <summary>Metres the light reaches.</summary>
    public float Range { get; set; } = 14f;

    /// <summary>Half the cone's opening, in degrees.</summary>
    public float HalfAngle { get; set; } = 28f;

    internal override void OnActiveChanged(bool active) => RenderWorld.Of(GameObject.Runtime).SetListed(this, active);

    internal override void OnDetached() => RenderWorld.Of(GameObject.Runtime).SetListed(this, false);
}
