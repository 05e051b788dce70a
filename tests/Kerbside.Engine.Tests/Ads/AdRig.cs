using System.Numerics;
using Kerbside.Engine.Ads;
using Kerbside.Engine.Core;
using Kerbside.Engine.Input;

namespace Kerbside.Engine.Tests.Ads;

/// <summary>A headless runtime with the simulated networks and a hand on the keyboard and mouse.</summary>
internal sealed class AdRig : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly Queue<(Key Key, Vector2? Pointer, bool Down)> _input = new();

    public AdRig(AdProfile? profile = null, int seed = 1)
    {
        FrameThread = Environment.CurrentManagedThreadId;
        Runtime = new Runtime(new RuntimeOptions { Seed = seed });
        Runtime.AddModule(new ScriptedInput(this));
        Ads = AdSimulation.Install(Runtime, profile ?? AdProfile.Scripted);
    }

    public Runtime Runtime { get; }

    public AdSimulation Ads { get; }

    public int FrameThread { get; }

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Runtime.RunFrame(Frame);
        }
    }

    /// <summary>Runs frames for this many real seconds (the runtime's, at fixed 1/60 s frames).</summary>
    public void Seconds(double seconds) => Frames((int)Math.Round(seconds * 60));

    /// <summary>Runs frames until the condition holds; false if it never did within the limit.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 10)
    {
        for (var i = 0; i < maxSeconds * 60; i++)
        {
            if (condition())
            {
                return true;
            }

            Frames();
        }

        return condition();
    }

    public void PressKey(Key key) => _input.Enqueue((key, null, true));

    /// <summary>Presses the mouse at the point in one frame and releases it in the next.</summary>
    public void Click(Vector2 point)
    {
        _input.Enqueue((Key.None, point, true));
        _input.Enqueue((Key.None, point, false));
    }

    /// <summary>Starts both networks (the second with a well-formed key) and waits until they have.</summary>
    public void StartNetworks(string sdkKey = SdkKeys.WellFormed)
    {
        FirstAdNetwork.Initialize(_ => { });
        SecondAdNetwork.SetSdkKey(sdkKey);
        SecondAdNetwork.Initialize();
        Assert.True(RunUntil(() => FirstAdNetwork.IsInitialized && SecondAdNetwork.IsInitialized, 5));
    }

    public void Dispose() => Runtime.Dispose();

    private sealed class ScriptedInput(AdRig rig) : RuntimeModule
    {
        public override void ReadInput()
        {
            if (rig._input.TryDequeue(out var next))
            {
                if (next.Pointer is { } p)
                {
                    rig.Runtime.Input.SetPointer(p, next.Down);
                }
                else
                {
                    rig.Runtime.Input.SetKey(next.Key, next.Down);
                }
            }
        }
    }
}

internal static class SdkKeys
{
    public const string WellFormed = "Zq3-Rk8_TvW1yB6nP0sLmA4xC9dE2fG7hJ5kU-oI_eQwRtYuIoPaSdFgHjKlZxCvBnMq1W2e3R4t5Y6u7I8o9P";
}
