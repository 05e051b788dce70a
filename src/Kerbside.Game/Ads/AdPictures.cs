using Kerbside.Engine.Ads;
using Kerbside.Engine.Core;

namespace Kerbside.Game.Ads;

/// <summary>
/// The ad manager's two full-screen pictures: the card shown while an advert is on its way and the
/// one shown when no video could be had. Each is made for the window's size when the manager is
/// made and painted on a worker thread (it takes a good part of a second's frames); no advert can
/// be pending that early. Only the latest size is kept. Without a window nothing is drawn, so
/// nothing is painted.
/// </summary>
internal static class AdPictures
{
    private static readonly Lock _gate = new();

    // One card at a time: painting one at full size holds a large scratch canvas for a while.
    private static readonly Lock _painting = new();
    private static readonly Dictionary<NoticePicture, PaintedNotice> _painted = [];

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
    };

    public static PaintedNotice? Loading => For(LoadingCard);

    public static PaintedNotice? NoAdvert => For(NoAdvertCard);

    private static PaintedNotice? For(NoticePicture card)
    {
        if (!Runtime.Current.Screen.HasWindow)
        {
            return null;
        }

        var (width, height) = PictureSize();
        lock (_gate)
        {
            if (_painted.TryGetValue(card, out var notice) && notice.Width == width && notice.Height == height)
            {
                return notice;
            }

            notice = new PaintedNotice(card, width, height);
            _painted[card] = notice;
            _ = Task.Run(() =>
            {
                try
                {
                    lock (_painting)
                    {
                        notice.SetCard(card.Paint(width, height));
                    }
                }
                catch (Exception e)
                {
                    Log.Warning($"Ads: the picture '{card.Heading}' could not be painted ({e.Message}); it stays blank.");
                }
            });
            return notice;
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
