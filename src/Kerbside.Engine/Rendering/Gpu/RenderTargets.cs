using Raylib_cs;

namespace Kerbside.Engine.Rendering;

/// <summary>
/// GPU framebuffers behind <see cref="RenderTexture"/>s. Cameras draw into them upside down (first
/// row at the top), so the interface shows them like any texture made by our code.
/// </summary>
internal static class RenderTargets
{
    private static readonly List<RenderTexture> _loaded = [];

    public static RenderTexture2D Get(RenderTexture texture)
    {
        if (texture.BackendHandle is RenderTexture2D target)
        {
            return target;
        }

        target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        texture.BackendHandle = target;
        _loaded.Add(texture);
        return target;
    }

    public static void UnloadAll()
    {
        foreach (var t in _loaded)
        {
            if (t.BackendHandle is RenderTexture2D target)
            {
                Raylib.UnloadRenderTexture(target);
            }

            t.BackendHandle = null;
        }

        _loaded.Clear();
    }
}
