namespace Kerbside.Engine.Core;

/// <summary>Which of two copies of a kept service lives on when a later scene brings another.</summary>
public enum KeepRule
{
    /// <summary>The copy already kept stays; the newcomer's object is destroyed at its creation.</summary>
    FirstWins,

    /// <summary>The newcomer takes over; the older copy's object is destroyed at once.</summary>
    NewestWins,
}
