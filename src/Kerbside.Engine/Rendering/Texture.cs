namespace Kerbside.Engine.Rendering;

/// <summary>
/// A picture made by our code: RGBA8 pixels, rows top to bottom. The window host uploads it on
/// first use and again whenever <see cref="Version"/> changes; the headless host never does.
/// </summary>
public class Texture
{
    public Texture(int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        }

        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4)
        {
            throw new ArgumentException("Pixel data does not match the size.", nameof(pixels));
        }
    }

    /// <summary>For pictures that live on the GPU only (render targets): no pixel array at all.</summary>
    protected Texture(int width, int height, bool withoutPixels)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        }

        _ = withoutPixels;
        Width = width;
        Height = height;
        Pixels = [];
    }

    public string Name { get; init; } = "texture";

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>Sampled smoothly (bilinear, with mipmaps for 3D) unless set to false for pixel art.</summary>
    public bool Smooth { get; init; } = true;

    public int Version { get; private set; }

    /// <summary>Backend data (the uploaded GPU texture); owned by the drawing module.</summary>
    internal GpuSlot Gpu { get; } = new();

    /// <summary>Call after changing <see cref="Pixels"/> so the picture is uploaded again.</summary>
    public void MarkChanged() => Version++;

    public void SetPixel(int x, int y, Color c)
    {
        var i = ((y * Width) + x) * 4;
        Pixels[i] = c.R8;
        Pixels[i + 1] = c.G8;
        Pixels[i + 2] = c.B8;
        Pixels[i + 3] = c.A8;
    }

    public Color GetPixel(int x, int y)
    {
        var i = ((y * Width) + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }
}
