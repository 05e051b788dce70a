/*
 * Attaches the headless host to a bare runtime and looks up the modules it added by their type.
 */
using Kerbside.Engine.Ads;
using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Engine.Hosts;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Ui;

namespace Kerbside.Engine.Tests.Hosts;

public sealed class HostModulesTests
{
    [Theory]
    [InlineData("instant")]
    [InlineData("flaky")]
    public void HeadlessHost_GivesTheGameItsModules_WithTheAdsProfileAsked(string profile)
    {
        using var runtime = new Runtime();
        // The size and profile differ per option, so the checks below show that the options reach
        // the screen and the advert simulation, with neither a window nor an audio device present.
        HeadlessHost.Attach(runtime, new HostOptions { AdsProfile = profile, Width = 800, Height = 600 });

        Assert.False(runtime.GetModule<AudioModule>()!.HasDevice);
        Assert.Equal(profile, runtime.GetModule<AdSimulation>()!.Profile.Name);
        Assert.NotNull(runtime.GetModule<PhysicsModule>());
        Assert.NotNull(runtime.GetModule<UiModule>());
        Assert.Equal((800, 600, false), (runtime.Screen.Width, runtime.Screen.Height, runtime.Screen.HasWindow));
    }
}
