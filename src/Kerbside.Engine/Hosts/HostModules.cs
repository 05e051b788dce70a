using Kerbside.Engine.Ads;
using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Ui;

namespace Kerbside.Engine.Hosts;

/// <summary>
/// The modules every host gives the game, in one place so the window and the headless host run the
/// same frame: sound (to the device or to nowhere), the simulated ad networks with the run's
/// profile, physics and the UI. The window host adds its input and drawing on top.
/// </summary>
public static class HostModules
{
    public static void Install(Runtime runtime, HostOptions options, bool useAudioDevice)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(options);
        AudioModule.Install(runtime, useAudioDevice);
        var error = AdSimulation.Install(runtime, options.AdsProfile);
        if (error != null)
        {
            Log.Warning($"Ads: {error}; using '{AdProfile.DefaultName}'.");
            AdSimulation.Install(runtime, AdProfile.DefaultName);
        }

        PhysicsModule.For(runtime);
        UiModule.For(runtime);
    }
}
