using System.Globalization;
using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Ui.Kit;

/// <summary>
/// The coin balance: a gold coin, the number beside it and, where the store can be reached, a
/// "+" button. It counts up to a new balance so earnings are seen arriving.
/// </summary>
public sealed class CoinCounter : Behaviour
{
    private int _shown;
    private TweenHandle _count;

    public Text? Amount { get; internal set; }

    /// <summary>The counter's rect, to place it.</summary>
    public RectTransform RectTransform => RectTransform.Require(GameObject);

    public Image? Coin { get; internal set; }

    /// <summary>The store button, or null when the counter has none.</summary>
    public KitButton? Store { get; internal set; }

    /// <summary>The number currently shown.</summary>
    public int Shown => _shown;

    /// <summary>Shows a balance at once.</summary>
    public void SetValue(int coins)
    {
        _count.Cancel();
        Show(coins);
    }

    /// <summary>Counts from what is shown to a new balance over the seconds, in unscaled time.</summary>
    public void CountTo(int coins, float seconds = 0.8f)
    {
        _count.Cancel();
        if (seconds <= 0 || coins == _shown)
        {
            Show(coins);
            return;
        }

        var from = _shown;
        _count = Tween.Value(this, from, coins, seconds, v => Show((int)MathF.Round(v)))
            .SetEase(Ease.OutCubic)
            .SetTime(MotionTime.Unscaled)
            .OnComplete(() => Show(coins));
    }

    private void Show(int coins)
    {
        if (coins == _shown && Amount != null && Amount.Value.Length > 0)
        {
            return;
        }

        _shown = coins;
        if (Amount != null)
        {
            Amount.Value = coins.ToString(CultureInfo.InvariantCulture);
        }
    }
}
