using Raylib_cs;

namespace Kerbside.Engine.Rendering;

/// <summary>Uploads textures made by our code to the GPU on first use and after every change. Window host only.</summary>
internal static class GpuTextures
{
    private static readonly List<Texture> _uploaded = [];

    /// <summary>The GPU texture of a picture; for a <see cref="RenderTexture"/>, what its camera drew.</summary>
    public static unsafe Texture2D Get(Texture texture)
    {
        if (texture is RenderTexture target)
        {
            return RenderTargets.Get(target).Texture;
        }

        if (texture.BackendHandle is Texture2D gpu && texture.BackendVersion == texture.Version)
        {
            return gpu;
        }

        fixed (byte* pixels = texture.Pixels)
        {
            if (texture.BackendHandle is Texture2D old && old.Width == texture.Width && old.Height == texture.Height)
            {
                Raylib.UpdateTexture(old, pixels);
                gpu = old;
            }
            else
            {
                if (texture.BackendHandle is Texture2D stale)
                {
                    Raylib.UnloadTexture(stale);
                }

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
                _uploaded.Add(texture);
            }
        }

        texture.BackendHandle = gpu;
        texture.BackendVersion = texture.Version;
        return gpu;
    }

    /// <summary>Frees every uploaded texture; the window host calls it before closing the window.</summary>
    public static void UnloadAll()
    {
        foreach (var t in _uploaded)
        {
            if (t.BackendHandle is Texture2D gpu)
            {
                Raylib.UnloadTexture(gpu);
            }

            t.BackendHandle = null;
            t.BackendVersion = -1;
        }

        _uploaded.Clear();
    }
}
