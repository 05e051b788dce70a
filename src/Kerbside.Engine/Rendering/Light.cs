using Kerbside.Engine.Core;

namespace Kerbside.Engine.Rendering;

/// <summary>
/// The sun: a directional light shining along its transform's forward (-Z), with the sky's ambient
/// light from above and a dimmer bounce from the ground below. The first enabled light of a scene is used.
/// </summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = new(1f, 0.93f, 0.82f);

    public float Intensity { get; set; } = 1f;

    /// <summary>Ambient light reaching surfaces that face the sky.</summary>
    public Color AmbientColor { get; set; } = new(0.55f, 0.62f, 0.72f);

    /// <summary>Ambient light reaching surfaces that face the ground.</summary>
    public Color GroundColor { get; set; } = new(0.32f, 0.30f, 0.28f);

    /// <summary>How dark a shadow gets: 1 blocks the sun fully, 0 shows no shadows.</summary>
    public float ShadowStrength { get; set; } = 0.8f;

    /// <summary>Shadows are drawn within this many metres of the camera.</summary>
    public float ShadowDistance { get; set; } = 45f;

    public bool Enabled { get; set; } = true;

    internal override void OnActiveChanged(bool active) => RenderWorld.Of(GameObject.Runtime).SetListed(this, active);

    internal override void OnDetached() => RenderWorld.Of(GameObject.Runtime).SetListed(this, false);
}
