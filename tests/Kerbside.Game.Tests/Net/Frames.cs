using System.Diagnostics;
using Kerbside.Engine.Core;

namespace Kerbside.Game.Tests.Net;

/// <summary>Steps a runtime while work finishes on other threads, bounded by wall-clock time.</summary>
internal static class Frames
{
    /// <summary>Steps until the condition holds; false if it did not within <paramref name="seconds"/>.</summary>
    public static bool Until(Runtime runtime, Func<bool> condition, double seconds = 30)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
            {
                return false;
            }

            runtime.RunFrame(1f / 60f);
            Thread.Sleep(1);
        }

        return true;
    }

    /// <summary>Steps for a stretch of wall-clock time; returns how many frames ran.</summary>
    public static int For(Runtime runtime, double seconds)
    {
        var clock = Stopwatch.StartNew();
        var frames = 0;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            runtime.RunFrame(1f / 60f);
            frames++;
            Thread.Sleep(1);
        }

        return frames;
    }
}
