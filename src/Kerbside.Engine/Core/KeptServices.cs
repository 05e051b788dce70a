namespace Kerbside.Engine.Core;

/// <summary>
/// Services that keep one live instance each for the whole run, across scene loads. A service
/// claims its slot in its creation hook and reads it back through <see cref="Live{T}"/>; a destroyed
/// instance reads as none, so nothing has to clear the slot.
/// </summary>
public static class KeptServices
{
    /// <summary>
    /// Makes <paramref name="candidate"/> the kept instance of <typeparamref name="T"/> by the rule and
    /// keeps its object across loads. Returns false when the candidate lost: its object is already
    /// destroyed, and the creation hook should return at once.
    /// </summary>
    public static bool Claim<T>(T candidate, KeepRule rule)
        where T : Behaviour
    {
        ArgumentNullException.ThrowIfNull(candidate);
        var slots = Runtime.Current.KeptSlots;
        if (slots.TryGetValue(typeof(T), out var held) && held.Alive() && held != candidate)
        {
            if (rule == KeepRule.FirstWins)
            {
                Objects.DestroyNow(candidate.GameObject);
                return false;
            }

            Objects.DestroyNow(held.GameObject);
        }

        slots[typeof(T)] = candidate;
        Objects.KeepAcrossLoads(candidate.GameObject);
        return true;
    }

    /// <summary>The live kept instance of <typeparamref name="T"/>, or null.</summary>
    public static T? Live<T>()
        where T : Behaviour =>
        Runtime.HasCurrent && Runtime.Current.KeptSlots.TryGetValue(typeof(T), out var held) && held.Alive() ? (T)held : null;
}
