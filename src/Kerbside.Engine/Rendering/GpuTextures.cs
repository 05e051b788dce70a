using Raylib_cs;

namespace Kerbside.Engine.Rendering;

/// <summary>Uploads textures made by our code to the GPU on first use and after every change. Window host only.</summary>
internal static class GpuTextures
{
    private static readonly GpuUploads<Texture2D> _uploads = new(Raylib.UnloadTexture);

    /// <summary>Pictures uploaded so far, first ones and changes alike (a warmed scene's first frame adds none).</summary>
    public static int Uploads => _uploads.Stored;

    /// <summary>The GPU texture of a picture; for a <see cref="RenderTexture"/>, what its camera drew.</summary>
    public static unsafe Texture2D Get(Texture texture)
    {
        if (texture is RenderTexture target)
        {
            return RenderTargets.Get(target).Texture;
        }

        var slot = texture.Gpu;
        if (GpuUploads<Texture2D>.TryGetCurrent(slot, texture.Version, out var gpu))
        {
            return gpu;
        }

        fixed (byte* pixels = texture.Pixels)
        {
            if (slot.Handle is Texture2D old && old.Width == texture.Width && old.Height == texture.Height)
            {
                Raylib.UpdateTexture(old, pixels);
                gpu = old;
            }
            else
            {
                _uploads.Release(slot);
                gpu = Load(pixels, texture.Width, texture.Height, 1, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            }
        }

        _uploads.Store(slot, gpu, texture.Version);
        texture.ReleasePixels();
        return gpu;
    }

    /// <summary>The GPU texture of a picture, with its mipmaps made after each change (pictures drawn smaller than made).</summary>
    public static unsafe Texture2D GetMipmapped(Texture texture)
    {
        var slot = texture.Gpu;
        if (texture is not RenderTexture && slot.Handle is not Texture2D)
        {
            // The first upload sends the mipmaps made on the CPU along; made by the GPU, a software
            // renderer would draw a pass per level.
            using var chain = MipChain.Of(texture.Pixels, texture.Width, texture.Height);
            var uploaded = Load(chain.Data, texture.Width, texture.Height, chain.Levels, TextureFilter.Trilinear);
            _uploads.Store(slot, uploaded, texture.Version);
            slot.MipmapVersion = texture.Version;
            texture.ReleasePixels();
            return uploaded;
        }

        var gpu = Get(texture);
        if (slot.MipmapVersion != texture.Version)
        {
            Raylib.GenTextureMipmaps(ref gpu);
            Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
            slot.MipmapVersion = texture.Version;
        }

        return gpu;
    }

    // RGBA8 rows top to bottom, the mipmap levels (if more than one) following each other.
    private static unsafe Texture2D Load(byte* data, int width, int height, int mipmaps, TextureFilter filter)
    {
        var image = new Image { Data = data, Width = width, Height = height, Mipmaps = mipmaps, Format = PixelFormat.UncompressedR8G8B8A8 };
        var gpu = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(gpu, filter);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }

    /// <summary>Frees every uploaded texture; the window host calls it before closing the window.</summary>
    public static void UnloadAll() => _uploads.UnloadAll();

    /// <summary>Frees what was uploaded for collected owners; see <see cref="GpuUploads{THandle}.Sweep"/>.</summary>
    public static void Sweep() => _uploads.Sweep();

    /// <summary>Uploads held now.</summary>
    public static int Held => _uploads.Listed;
}
