/*
 * Covers scene loading, object lookup and templates. The scene builders go through Make, which
 * notes the name in _built and leaves one "name-object" behind, so a test can tell both which
 * builders ran and which scene's objects exist. LoadNow switches at once, while SceneLoader.Load
 * and LoadAsync take effect in a later step, so those tests look at the state before and after
 * stepping.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Scenes;
using Kerbside.Engine.Tests.Support;

namespace Kerbside.Engine.Tests.Core;

public class SceneTests
{
    /// <summary>
    /// Starts empty for each test, since xUnit creates a new instance of the class per test.
    /// </summary>
    private readonly List<string> _built = [];

    private SceneList Scenes() => new SceneList()
        .Add("first", () => Make("first"))
        .Add("second", () => Make("second"))
        .Add("third", () => Make("third"));

    [Fact]
    public void Load_ReplacesTheSceneAfterTheFrame_KeptObjectsSurvive()
    {
        using var t = new TestRuntime(Scenes());
        t.Runtime.Scenes.LoadNow("first");
        var kept = new GameObject("kept");
        var keptChild = new GameObject("keptChild", kept.Transform);
        // Only the parent is marked; the child survives through it.
        Objects.KeepAcrossLoads(kept);
        var sceneObject = GameObject.Find("first-object");

        SceneLoader.Load("second");
        // Load has only queued the change, so the old scene stays active until the step.
        Assert.Equal("first", SceneLoader.ActiveName);
        t.Step();

        Assert.Equal("second", SceneLoader.ActiveName);
        Assert.False(sceneObject.Alive());
        Assert.True(kept.Alive());
        Assert.True(keptChild.Alive());
        Assert.NotNull(GameObject.Find("second-object"));
    }

    [Fact]
    public void TwoLoadsInOneFrame_ApplyOneAfterTheOther_AndOnlyTheLastIsBuilt()
    {
        using var t = new TestRuntime(Scenes());
        t.Runtime.Scenes.LoadNow("first");
        // Forgets the build of "first", so the list shows the queued loads alone.
        _built.Clear();
        var loaded = new List<string>();
        t.Runtime.Scenes.Loaded += s => loaded.Add(s.Name);
        var countBefore = t.Runtime.Scenes.LoadCount;

        SceneLoader.Load("third");
        // Indexes follow the order of Add, counted from 0, so 1 is "second".
        SceneLoader.Load(1);
        t.Step();

        // Both loads are announced and counted, but the builder of "third" is skipped because
        // another load was waiting behind it.
        Assert.Equal(["third", "second"], loaded);
        Assert.Equal(countBefore + 2, t.Runtime.Scenes.LoadCount);
        Assert.Equal(["second"], _built);
        Assert.Equal("second", SceneLoader.ActiveName);
        Assert.Null(GameObject.Find("first-object"));
        Assert.Null(GameObject.Find("third-object"));
    }

    [Fact]
    public void UnknownScene_FailsWithItsName()
    {
        using var t = new TestRuntime(Scenes());
        // The name is checked in the call itself, with no step needed.
        var e = Assert.Throws<ArgumentException>(() => SceneLoader.Load("nowhere"));
        Assert.Contains("nowhere", e.Message);
    }

    [Fact]
    public void AsyncLoad_HoldsAtNineTenths_UntilActivationIsAllowed()
    {
        using var t = new TestRuntime(Scenes());
        t.Runtime.Scenes.LoadNow("first");

        var op = SceneLoader.LoadAsync("second");
        op.AllowActivation = false;
        // Far more steps than the load needs, so that only the withheld activation keeps it at
        // 0.9.
        t.Step(20);

        Assert.Equal(0.9f, op.Progress, 4);
        Assert.False(op.IsDone);
        Assert.Equal("first", SceneLoader.ActiveName);

        op.AllowActivation = true;
        t.Step();

        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("second", SceneLoader.ActiveName);
    }

    [Fact]
    public void Finds_SkipDeadAndInactiveObjects_AndMatchNamePaths()
    {
        using var t = new TestRuntime();
        var panel = new GameObject("Panel");
        new GameObject("Button", panel.Transform).Tag = "ui";
        var loose = new GameObject("Button");
        loose.Tag = "ui";
        // Shares name and tag with the panel's button, so the lookups below must pass over it for
        // being inactive.
        loose.SetActive(false);

        // The part before the slash must match the parent's name, which is why "Other/Button"
        // finds nothing.
        Assert.Same(panel.Transform.GetChild(0).GameObject, GameObject.Find("Panel/Button"));
        Assert.Null(GameObject.Find("Other/Button"));
        Assert.Single(GameObject.FindAllWithTag("ui"));
        Assert.Null(Resources.LoadTemplate("Prefabs/none"));

        t.Runtime.Resources.Register("Prefabs/thing", new Template("thing", _ => { }));
        t.Runtime.Resources.Register("Prefabs/not-a-template", "text");
        Assert.NotNull(Resources.LoadTemplate("Prefabs/thing"));
        // A resource of another type reads as null, just like a missing one.
        Assert.Null(Resources.LoadTemplate("Prefabs/not-a-template"));
    }

    [Fact]
    public void Template_BuildsItsTreeBeforeCreationHooks_AtTheGivenPose()
    {
        using var t = new TestRuntime();
        var template = new Template("car", root =>
        {
            new GameObject("wheel", root.Transform);
            // Set after AddComponent, yet the creation hook must see 7, so Instantiate has to hold
            // hooks back until the builder is done.
            root.AddComponent<Recorder>().Setting = 7;
        });
        var parent = new GameObject("lot");

        var car = template.Instantiate(new System.Numerics.Vector3(1, 2, 3), null, parent.Transform);

        Assert.Equal(7, car.GetComponent<Recorder>()!.SettingSeenAtCreation);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), car.Transform.Position);
        Assert.Same(parent.Transform, car.Transform.Parent);
        Assert.Equal("wheel", car.Transform.GetChild(0).Name);
    }

    private void Make(string name)
    {
        _built.Add(name);
        new GameObject($"{name}-object");
    }
}
