/*
 * Runs the game's scenes headless and checks which scene follows which, after what delay and with
 * or without a fade. Each test starts a GameRuntime in one scene, triggers an operation or just
 * lets time pass, then reads the active scene, the list of scenes entered or the fade flag. That
 * list catches double loads, which the active scene alone would hide.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Game.Flow;
using Kerbside.Game.Menu;
using Kerbside.Game.Popups;

namespace Kerbside.Game.Tests.Flow;

public class TransitionTests
{
    /// <summary>
    /// An empty operation marks a scene that moves on by itself. Delays written as sums are the
    /// total until the new scene is active.
    /// </summary>
    public static TheoryData<string, string, string, double, bool> Transitions => new()
    {
        // From scene, operation, scene that follows, seconds until it is the active one, by a fade.
        { SceneNames.Consent, nameof(_PrivacyManager.consentGiven), SceneNames.MenuLoading, 0, false },
        { SceneNames.Consent, nameof(_PrivacyManager.consentNotGiven), SceneNames.MenuLoading, 0.75 + 0.5, true },
        { SceneNames.MenuLoading, "", SceneNames.Menu, 5, true },
        { SceneNames.PreLoading, "", SceneNames.Menu, 5, true },
        { SceneNames.Loading, "", SceneNames.Parking, 1.5, false },
        { SceneNames.Menu, nameof(_MainMenuManager.Play_Pressed), SceneNames.VehicleSelection, 2 + 1, true },
        { SceneNames.Menu, nameof(_MainMenuManager.YesPressed), SceneNames.QuitScene, 0, false },
        { SceneNames.Splash, nameof(SplashMngerScpt.LoadNextScene), SceneNames.PreLoading, 0, false },
        { SceneNames.Scene3, nameof(DemoScript.GoFade), SceneNames.Gameplay, 1, true },
    };

    [Theory]
    [MemberData(nameof(Transitions))]
    public void EachTrigger_LeadsToItsScene_AfterItsDelay(string from, string operation, string to, double seconds, bool fades)
    {
        using var game = new GameRuntime(from);
        game.Step();
        if (operation.Length > 0)
        {
            CallOnScreen(game, operation);
        }

        // The change is pinned to within 0.05 s either side: for 1.25 s the old scene has to hold
        // at 1.2 and the new one be active at 1.3. With a delay of 0 the old scene must still be
        // active here, as the load does not happen inside the call.
        game.StepSeconds(seconds - 0.05);
        Assert.Equal(from, game.Scene);

        game.StepSeconds(0.1);
        Assert.Equal(to, game.Scene);
        // SawFade stays true once a fade has been seen in any frame, so a fade that is already
        // over still counts, and a plain load must not have shown one at all.
        Assert.Equal(fades, game.SawFade);
    }

    [Fact]
    public void PreMenuLoader_BringsTheMenuUpAtOnce_ThenAgainFromBlack()
    {
        using var game = new GameRuntime(SceneNames.MenuLoading);
        game.StepSeconds(5.05);
        Assert.Equal(SceneNames.Menu, game.Scene);
        Assert.True(SceneFade.IsFading);

        game.StepSeconds(1.1);
        Assert.False(SceneFade.IsFading);
        // The menu is entered twice, once directly and once more under the fade.
        Assert.Equal([SceneNames.MenuLoading, SceneNames.Menu, SceneNames.Menu], game.Entered);
        Assert.Equal(0, Engine.Persistence.PreferenceStore.GetInt("CutScene"));
        // HasKey shows that the 0 was really written and is not just the answer for a missing key.
        Assert.True(Engine.Persistence.PreferenceStore.HasKey("CutScene"));
    }

    [Fact]
    public void QuitScene_EndsTheGame()
    {
        using var game = new GameRuntime(SceneNames.QuitScene);
        game.Step();
        Assert.True(game.Runtime.QuitRequested);
    }

    [Fact]
    public void Accepting_LoadsTheLoaderOnce_AndTheRoutineDiesWithTheConsentScene()
    {
        using var game = new GameRuntime(SceneNames.Consent);
        game.Step();
        game.Call<_PrivacyManager>(nameof(_PrivacyManager.consentGiven));

        // Longer than the 1.25 s a refusal takes, so a routine that outlived its scene would have
        // shown up, yet shorter than the 5 s after which the loader itself moves on.
        game.StepSeconds(2);

        Assert.Equal([SceneNames.Consent, SceneNames.MenuLoading], game.Entered);
        Assert.False(game.SawFade);
        Assert.False(Engine.Persistence.PreferenceStore.HasKey("consentGiven"));
    }

    [Fact]
    public void RefusingTwice_StartsOneFadeOnly()
    {
        using var game = new GameRuntime(SceneNames.Consent);
        game.Step();
        game.Call<_PrivacyManager>(nameof(_PrivacyManager.consentNotGiven));
        // The second refusal arrives while the first is still under way, well inside its 1.25 s.
        game.StepSeconds(0.1);
        game.Call<_PrivacyManager>(nameof(_PrivacyManager.consentNotGiven));

        // Leaves room for a second load to show, but ends before the loader goes on to the menu by
        // itself.
        game.StepSeconds(3);

        Assert.Equal([SceneNames.Consent, SceneNames.MenuLoading], game.Entered);
        Assert.True(Engine.Persistence.PreferenceStore.HasKey("consentGiven"), "the refusal was not stored");
        Assert.Equal(0, Engine.Persistence.PreferenceStore.GetInt("consentGiven"));
    }

    [Fact]
    public void SecondFade_DuringAFade_IsIgnored()
    {
        using var game = new GameRuntime(SceneNames.Splash);
        game.Step();
        Assert.True(Fades.FadeToScene(SceneNames.Scene3));
        game.Step(5);
        // FadeToScene reports whether it accepted the request. Five steps are about 0.08 s, so the
        // first fade is still running and its target has to stand.
        Assert.False(Fades.FadeToScene(SceneNames.Gameplay));

        game.StepSeconds(2);

        Assert.Equal([SceneNames.Splash, SceneNames.Scene3], game.Entered);
    }

    [Fact]
    public void LoadScene_SecondCopyRemovesItselfAtCreation_AndTheFirstStillLoads()
    {
        using var game = new GameRuntime(SceneNames.Scene3);
        game.Step();
        var first = LoadScene.instance;
        var second = new GameObject("LoadScene").AddComponent<LoadScene>();
        // No step runs in between, so the copy has to remove itself while it is being added.
        Assert.False(second.Alive());
        Assert.Same(first, LoadScene.instance);

        first!.Load();
        game.Step(5);

        Assert.Equal(SceneNames.Gameplay, game.Scene);
        // The first copy has to outlive the scene it came from.
        Assert.True(first.Alive());
    }

    [Fact]
    public void LoadAsync_WaitsAtNinetyPercent_UntilTheSpaceBar()
    {
        using var game = new GameRuntime(SceneNames.Gameplay);
        game.Step();
        var loader = Objects.FindFirst<LoadAsync>()!;
        loader.m_Button!.OnClick.Invoke();
        // Half a second without a key: the loader has to report that it is ready and still not
        // switch scenes.
        game.Step(30);
        Assert.Equal(SceneNames.Gameplay, game.Scene);
        Assert.Equal(LoadAsync.ReadyText, loader.m_Text!.Value);

        game.Keys.Press(Engine.Input.Key.Space);
        game.Step(3);

        Assert.Equal(SceneNames.Scene3, game.Scene);
    }

    [Theory]
    [InlineData(SceneNames.MenuLoading)]
    [InlineData(SceneNames.Loading)]
    public void LoadingScreens_KeepMoving_WhileTheyWait(string scene)
    {
        using var game = new GameRuntime(scene);
        game.Step();
        var bar = Objects.FindFirst<LoadingBar>()!;
        var fills = new List<float>();
        var labels = new HashSet<string>();
        var lit = new HashSet<int>();
        var angles = new HashSet<float>();
        // Five samples of 0.25 s make 1.25 s, which ends before the Loading scene leaves at 1.5 s
        // and takes its bar along.
        for (var i = 0; i < 5; i++)
        {
            game.StepSeconds(0.25);
            fills.Add(bar.fill!.FillAmount);
            labels.Add(bar.label!.Value);
            lit.Add(bar.dots.Count(d => d.Color.A > 0.9f));
            angles.Add(bar.spinner!.LocalEulerAngles.Z);
        }

        // Both loading screens read the same steady word; the dots after it light up in turn.
        Assert.Equal(fills.Order(), fills);
        // The order check alone would also pass for a bar that stands still.
        Assert.True(fills[^1] > fills[0]);
        Assert.Equal(["LOADING"], labels);
        // More than one distinct count means that the number of lit dots changed between samples.
        Assert.True(lit.Count > 1);
        Assert.Equal(5, angles.Count);
    }

    private static void CallOnScreen(GameRuntime game, string operation)
    {
        // Takes the first type that both has the public method and has a live component of exactly
        // that type. Ending in an exception keeps a wrong operation name from looking like a
        // transition that is merely late.
        foreach (var type in new[] { typeof(_PrivacyManager), typeof(_MainMenuManager), typeof(SplashMngerScpt), typeof(DemoScript) })
        {
            if (type.GetMethod(operation) is { } method && Objects.FindAll<Behaviour>().Find(b => b.GetType() == type) is { } target)
            {
                method.Invoke(target, null);
                return;
            }
        }

        throw new InvalidOperationException($"no screen offers {operation}");
    }
}
