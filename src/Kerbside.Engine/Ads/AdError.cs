/*
 * Pairs a numeric code with a readable message; load callbacks get null on success, so an instance
 * always means failure.
 */
namespace Kerbside.Engine.Ads;

/// <summary>Why a load or a show failed.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int Internal = 0;
    public const int NoFill = 3;
    public const int NotStarted = 8;
    public const int DisplayFailed = 11;
    public const int AlreadyShowing = 12;

    public override string ToString() => $"{Code}: {Message}";
}
