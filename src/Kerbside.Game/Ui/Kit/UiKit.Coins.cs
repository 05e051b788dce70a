using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Ui.Kit;

public static partial class UiKit
{
    /// <summary>
    /// A coin counter on a dark chip, 320 by 84 (plus the store button when
    /// <paramref name="storeName"/> is given: a small green "+" at its right end). The number is
    /// the text named <paramref name="amountName"/>.
    /// </summary>
    public static CoinCounter CoinCounter(GameObject parent, string name, string amountName = "CoinsText", string? storeName = null)
    {
        const float height = 84;
        var chip = DarkChip(parent, name, new Vector2(320, height));
        chip.Sprite = Shapes.RoundedPanel(height * 0.5f);
        var go = chip.GameObject;
        var counter = go.AddComponent<CoinCounter>();

        var coin = Icon(go, "CoinIcon", IconKind.Coin, 96, Palette.Gold);
        coin.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(-18, 0), new Vector2(96, 96));
        counter.Coin = coin;

        var amount = Number(go, amountName, "0");
        amount.Alignment = TextAlignment.Left;
        var right = storeName != null ? 84f : 24f;
        amount.RectTransform.Stretch(92, 4, right, 4);
        counter.Amount = amount;

        if (storeName != null)
        {
            var store = RoundButton(go, storeName, IconKind.Plus, ButtonKind.Confirm, 68);
            store.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(-10, 0), store.RectTransform.SizeDelta);
            counter.Store = store;
        }

        counter.SetValue(0);
        return counter;
    }
}
