using System.Numerics;
using Kerbside.Engine.Ads;
using Kerbside.Engine.Core;
using Kerbside.Engine.Input;

namespace Kerbside.Engine.Tests.Ads;

/// <summary>A headless runtime with the simulated networks and a hand on the keyboard and mouse.</summary>
internal sealed class AdRig : TestRuntime
{
    private readonly Queue<(Key Key, Vector2? Pointer, bool Down)> _input = new();

    public AdRig(AdProfile? profile = null, int seed = 1)
        : base(new RuntimeOptions { Seed = seed })
    {
        FrameThread = Environment.CurrentManagedThreadId;
        Runtime.AddModule(new ScriptedInput(this));
        Ads = AdSimulation.Install(Runtime, profile ?? AdProfile.Scripted);
    }

    public AdSimulation Ads { get; }

    public int FrameThread { get; }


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
        Assert.True(StepUntil(() => FirstAdNetwork.IsInitialized && SecondAdNetwork.IsInitialized, 5));
    }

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
