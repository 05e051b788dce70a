using Raylib_cs;

namespace Kerbside.Engine.Rendering;

/// <summary>Uploads textures made by our code to the GPU on first use and after every change. Window host only.</summary>
internal static class GpuTextures
{
    private static readonly GpuUploads<Texture2D> _uploads = new(Raylib.UnloadTexture);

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
                var image = new Image
                {
                    Data = pixels,
                    Width = texture.Width,
                    Height = texture.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                gpu = Raylib.LoadTextureFromImage(image);
                Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
                Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
            }
        }

        _uploads.Store(slot, gpu, texture.Version);
        return gpu;
    }

    /// <summary>Frees every uploaded texture; the window host calls it before closing the window.</summary>
    public static void UnloadAll() => _uploads.UnloadAll();
}
