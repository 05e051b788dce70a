namespace Kerbside.Game.Progress;

/// <summary>Opens the coin store popup shared by every screen's coin button.</summary>
internal static class CoinStore
{
    public static void Show()
    {
    }
}
