using Raylib_cs;

namespace Kerbside.Engine.Rendering;

/// <summary>
/// GPU framebuffers behind <see cref="RenderTexture"/>s. Cameras draw into them upside down (first
/// row at the top), so the interface shows them like any texture made by our code.
/// </summary>
internal static class RenderTargets
{
    private static readonly GpuUploads<RenderTexture2D> _uploads = new(Raylib.UnloadRenderTexture);

    public static RenderTexture2D Get(RenderTexture texture)
    {
        if (texture.Gpu.Handle is RenderTexture2D target)
        {
            return target;
        }

        target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        _uploads.Store(texture.Gpu, target, texture.Version);
        return target;
    }

    public static void UnloadAll() => _uploads.UnloadAll();

    /// <summary>Frees what was uploaded for collected owners; see <see cref="GpuUploads{THandle}.Sweep"/>.</summary>
    public static void Sweep() => _uploads.Sweep();

    /// <summary>Uploads held now.</summary>
    public static int Held => _uploads.Listed;
}
