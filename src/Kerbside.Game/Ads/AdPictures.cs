using Kerbside.Engine.Ads;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;

namespace Kerbside.Game.Ads;

/// <summary>
/// The ad manager's two full-screen pictures: the card shown while an advert is on its way and the
/// one shown when no video could be had. Painted for the window's size when the manager is made and
/// kept while the size stays the same; only the latest size is kept.
/// </summary>
internal static class AdPictures
{
    private static readonly Lock _gate = new();
    private static readonly Dictionary<NoticePicture, Texture> _painted = [];

    public static readonly NoticePicture LoadingCard = new()
    {
        Heading = "Loading advert…",
        Message = "Your video starts in a moment",
        Icon = NoticeIcon.Loading,
    };

    public static readonly NoticePicture NoAdvertCard = new()
    {
        Heading = "No video available, try again later",
        Icon = NoticeIcon.NoVideo,
        Accent = Color.FromHex("#7B5CFF"),
    };

    public static Texture Loading => For(LoadingCard);

    public static Texture NoAdvert => For(NoAdvertCard);

    private static Texture For(NoticePicture card)
    {
        var (width, height) = PictureSize();
        lock (_gate)
        {
            if (!_painted.TryGetValue(card, out var texture) || texture.Width != width || texture.Height != height)
            {
                texture = card.Paint(width, height);
                _painted[card] = texture;
            }

            return texture;
        }
    }

    /// <summary>The window's size, at most 1920 wide; the picture is stretched to the window when drawn.</summary>
    private static (int Width, int Height) PictureSize()
    {
        var screen = Runtime.Current.Screen;
        var width = Math.Max(320, screen.Width);
        var height = Math.Max(240, screen.Height);
        if (width > 1920)
        {
            height = height * 1920 / width;
            width = 1920;
        }

        return (width, height);
    }
}
