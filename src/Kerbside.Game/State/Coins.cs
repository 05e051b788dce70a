using Kerbside.Engine.Persistence;

namespace Kerbside.Game.State;

/// <summary>The coin balance under "Cash", and the one way it changes.</summary>
public static class Coins
{
    public static int Balance => Keys.Cash.Get();

    /// <summary>
    /// Pays <paramref name="amount"/> in (a negative amount pays out) and saves at once. The balance
    /// stops at the largest value the store holds rather than wrapping round to a negative one.
    /// Returns the new balance.
    /// </summary>
    public static int Add(long amount)
    {
        var balance = (int)Math.Clamp(Balance + amount, int.MinValue, int.MaxValue);
        Keys.Cash.Set(balance);
        PreferenceStore.Save();
        return balance;
    }
}
