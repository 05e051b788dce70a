using Kerbside.Engine.Core;
using Kerbside.Game.Popups;

namespace Kerbside.Game.Progress;

/// <summary>Opens the coin store popup shared by every screen's coin button.</summary>
internal static class CoinStore
{
    public static void Show() => Objects.FindFirst<Store>()?.ShowStorePopup();
}
