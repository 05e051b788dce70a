using Kerbside.Engine.Rendering;
using StbImageSharp;

namespace Kerbside.Engine.Net;

/// <summary>
/// Turns picture files that come from outside (PNG, JPEG, BMP, GIF) into textures with a managed
/// decoder, so hostile bytes meet bounds-checked code and never a native library. The size is read
/// from the header first: a small file that claims a huge picture is refused before any pixels are made.
/// </summary>
public static class PictureDecoder
{
    public const int MaxSide = 2048;

    /// <summary>The picture as a texture, or null with the reason in <paramref name="error"/>.</summary>
    public static Texture? Decode(byte[] bytes, string name, out string error)
    {
        try
        {
            using (var header = new MemoryStream(bytes, writable: false))
            {
                var info = ImageInfo.FromStream(header);
                if (info == null)
                {
                    error = "is not a picture";
                    return null;
                }

                if (info.Value.Width <= 0 || info.Value.Height <= 0 || info.Value.Width > MaxSide || info.Value.Height > MaxSide)
                {
                    error = $"is {info.Value.Width}x{info.Value.Height}, over the limit of {MaxSide}x{MaxSide}";
                    return null;
                }
            }

            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            error = "";
            return new Texture(image.Width, image.Height, image.Data) { Name = name };
        }
#pragma warning disable CA1031 // The decoder reports broken files with plain exceptions of several kinds.
        catch (Exception e)
#pragma warning restore CA1031
        {
            error = $"could not be decoded ({e.Message})";
            return null;
        }
    }
}
