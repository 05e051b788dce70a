namespace Kerbside.Engine.Rendering;

/// <summary>
/// A picture a camera draws into (the rear mirror), shown by the interface like any texture. Its
/// pixels live on the GPU only: <see cref="Texture.Pixels"/> is empty, and in the headless host it
/// simply stays blank.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height)
        : base(width, height, withoutPixels: true)
    {
    }
}
