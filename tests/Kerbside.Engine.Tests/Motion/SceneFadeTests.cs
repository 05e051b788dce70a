/*
 * Steps a test runtime frame by frame and checks when a fade loads its scene, how opaque the
 * overlay is on the way, and what happens to requests made meanwhile. Every test takes its runtime
 * from Start, which has already loaded scene A, then requests a fade and steps. The scene builders
 * append their names to one shared list, so its contents show which scenes were built, in what
 * order and how often. xUnit creates a new instance of the class for each case, so the list starts
 * empty.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Scenes;
using Kerbside.Engine.Timing;

namespace Kerbside.Engine.Tests.Motion;

public class SceneFadeTests
{
    private readonly List<string> _built = [];

    /// <summary>
    /// Speed is opacity per second and a step is a sixtieth of a second: at speed 2, 30 frames add
    /// 30 / 60 * 2 = 1, and at speed 1 it takes 60.
    /// </summary>
    [Theory]
    [InlineData(2f, 30)]
    [InlineData(1f, 60)]
    public void Fade_LoadsTheSceneWhenOpaque_ThenClearsAtTheSameRateAndRemovesItself(float speed, int framesToOpaque)
    {
        using var t = Start();

        Assert.True(SceneFade.FadeToScene("B", Color.Black, speed));
        var overlay = SceneFade.Current!;
        Assert.True(overlay.GameObject.IsKept);
        Assert.Contains(t.Runtime.ScreenLayers, l => l.Order == ScreenLayer.FadeOrder);

        t.Step(framesToOpaque / 2);
        Assert.Equal(0.5f, SceneFade.Opacity, 3);

        // Stops one frame short of opaque (frame 29 of 30 at speed 2), so the step after it pins
        // the load to the exact frame that reaches full opacity.
        t.Step((framesToOpaque / 2) - 1);
        Assert.Equal("A", SceneLoader.ActiveName);
        Assert.True(SceneFade.Opacity < 1f);

        t.Step();
        Assert.Equal("B", SceneLoader.ActiveName);
        Assert.Equal(1f, SceneFade.Opacity);
        Assert.True(overlay.Alive());

        t.Step(framesToOpaque / 2);
        Assert.Equal(0.5f, SceneFade.Opacity, 3);
        Assert.True(SceneFade.IsFading);

        t.Step(framesToOpaque / 2);
        Assert.False(SceneFade.IsFading);
        Assert.Equal(0f, SceneFade.Opacity);
        Assert.False(overlay.Alive());
        Assert.DoesNotContain(t.Runtime.ScreenLayers, l => l.Order == ScreenLayer.FadeOrder);
        Assert.Equal(["A", "B"], _built);

        // Fades are allowed again once the last one has cleared.
        Assert.True(SceneFade.FadeToScene("C", Color.Black, speed));
    }

    [Fact]
    public void RequestDuringAFade_IsIgnored_BothBeforeAndAfterTheLoad()
    {
        using var t = Start();
        SceneFade.FadeToScene("B", Color.Black, 2f);
        t.Step(10);

        Assert.False(SceneFade.FadeToScene("C", Color.White, 1f));
        // 10 + 25 = 35 frames is five past the load at frame 30, so the second refusal is tested
        // while the overlay is clearing.
        t.Step(25);
        Assert.Equal("B", SceneLoader.ActiveName);
        Assert.False(SceneFade.FadeToScene("C", Color.White, 1f));
        Assert.Single(Objects.FindAll<SceneFadeOverlay>(includeInactive: true));

        // Far more frames than the fade still needs, so a request for C that had been queued
        // instead of dropped would show up in the build list.
        t.Step(120);
        Assert.Equal(["A", "B"], _built);
        Assert.False(SceneFade.IsFading);
    }

    [Fact]
    public void DirectLoadDuringAFade_IsCoveredAndTheFadedSceneStillFollows()
    {
        using var t = Start();
        SceneLoader.Load("C");
        SceneFade.FadeToScene("B", Color.Black, 2f);
        t.Step();
        Assert.Equal("C", SceneLoader.ActiveName);
        Assert.True(SceneFade.IsFading);

        // 1 + 29 = 30 frames: the direct load does not delay the fade, which still turns opaque on
        // its usual frame.
        t.Step(29);
        Assert.Equal("B", SceneLoader.ActiveName);
        Assert.Equal(["A", "C", "B"], _built);
    }

    [Fact]
    public void FadeAtTimeScaleZero_StandsStill()
    {
        using var t = Start();
        SceneFade.FadeToScene("B", Color.Black, 2f);
        t.Step(10);
        var opacity = SceneFade.Opacity;

        Time.TimeScale = 0f;
        t.Step(60);

        Assert.Equal(opacity, SceneFade.Opacity);
        Assert.Equal("A", SceneLoader.ActiveName);
    }

    [Fact]
    public void FadeToAnUnknownScene_IsLoggedAndStartsNothing()
    {
        using var t = Start();
        using var log = new LogCapture("Atlantis");

        Assert.False(SceneFade.FadeToScene("Atlantis", Color.Black, 2f));

        Assert.False(SceneFade.IsFading);
        Assert.Single(log.Errors);
    }

    /// <summary>
    /// Loads A immediately rather than through a step, so the build list begins with A and the
    /// frame counts in the tests start at zero.
    /// </summary>
    private TestRuntime Start()
    {
        var scenes = new SceneList()
            .Add("A", () => _built.Add("A"))
            .Add("B", () => _built.Add("B"))
            .Add("C", () => _built.Add("C"));
        var t = new TestRuntime(scenes);
        t.Runtime.Scenes.LoadNow("A");
        return t;
    }
}
