namespace Kerbside.Engine.Ads;

/// <summary>The sign on a notice card: a loading ring, or a crossed-out video.</summary>
public enum NoticeIcon
{
    Loading,
    NoVideo,
}
