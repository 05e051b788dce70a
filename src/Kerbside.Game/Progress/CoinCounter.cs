namespace Kerbside.Game.Progress;

/// <summary>
/// The counting figure of a result screen: a step falls due whenever the tick timer runs out, and
/// the figure moves on by one step in the frame after, until it reaches the target. Display only.
/// </summary>
internal static class CoinCounter
{
    /// <param name="temp">The shown figure.</param>
    /// <param name="delay">The tick timer; it runs down by the frame time times <paramref name="rate"/>.</param>
    /// <param name="shouldIncrement">Set when a step is due.</param>
    /// <param name="target">The figure the count ends on.</param>
    /// <param name="step">How far the figure moves in one step.</param>
    /// <param name="rate">How much faster than the frame time the timer runs down.</param>
    /// <param name="reset">What the timer starts again from after it ran out.</param>
    /// <param name="frameTime">The length of this frame, in seconds.</param>
    public static void Tick(ref int temp, ref float delay, ref bool shouldIncrement, int target, int step, float rate, float reset, float frameTime)
    {
        if (temp < target && shouldIncrement)
        {
            shouldIncrement = false;
            temp += step;
        }

        if (delay > 0)
        {
            delay -= frameTime * rate;
        }

        // A timer that lands on exactly zero has run out too; otherwise it would stay at zero and the
        // figure would stop counting for good.
        if (delay <= 0)
        {
            shouldIncrement = true;
            delay = reset;
        }
    }
}
