namespace Kerbside.Engine.Rendering;

/// <summary>
/// A picture made by our code: RGBA8 pixels, rows top to bottom. The window host uploads it on
/// first use and again whenever <see cref="Version"/> changes; the headless host never does. A
/// picture that can be read again (a kept sprite, from the content cache) holds its pixels only
/// while someone needs them: they are read on first use and let go once uploaded.
/// </summary>
public class Texture
{
    private readonly Lock _loading = new();
    private byte[]? _pixels;
    private Func<byte[]>? _source;

    public Texture(int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        }

        Width = width;
        Height = height;
        _pixels = pixels ?? new byte[width * height * 4];
        if (_pixels.Length != width * height * 4)
        {
            throw new ArgumentException("Pixel data does not match the size.", nameof(pixels));
        }
    }

    /// <summary>A picture whose pixels <paramref name="source"/> reads (again) whenever they are needed and not held.</summary>
    internal Texture(int width, int height, Func<byte[]> source)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        }

        Width = width;
        Height = height;
        _source = source;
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
        _pixels = [];
    }

    public string Name { get; init; } = "texture";

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels => _pixels ?? Load();

    /// <summary>Sampled smoothly (bilinear, with mipmaps for 3D) unless set to false for pixel art.</summary>
    public bool Smooth { get; init; } = true;

    public int Version { get; private set; }

    /// <summary>Backend data (the uploaded GPU texture); owned by the drawing module.</summary>
    internal GpuSlot Gpu => _gpu ??= new GpuSlot(this);

    private GpuSlot? _gpu;

    /// <summary>Call after changing <see cref="Pixels"/> so the picture is uploaded again.</summary>
    public void MarkChanged()
    {
        Own();
        Version++;
    }

    public void SetPixel(int x, int y, Color c)
    {
        if (_source != null)
        {
            Own();
        }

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

    /// <summary>Lets the pixels go where they can be read again; the window host calls it once they are uploaded.</summary>
    internal void ReleasePixels()
    {
        lock (_loading)
        {
            if (_source != null)
            {
                _pixels = null;
            }
        }
    }

    // A picture being changed keeps its own pixels from then on: reading them again would undo the change.
    private void Own()
    {
        _ = Pixels;
        lock (_loading)
        {
            _source = null;
        }
    }

    private byte[] Load()
    {
        lock (_loading)
        {
            if (_pixels == null)
            {
                var read = _source!();
                if (read.Length != Width * Height * 4)
                {
                    throw new InvalidOperationException($"The pixels read for '{Name}' do not match its size.");
                }

                _pixels = read;
            }

            return _pixels;
        }
    }
}
