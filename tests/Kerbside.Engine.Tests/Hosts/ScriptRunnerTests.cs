/*
 * Runs automation scripts against small scenes and checks the exit code and the text they print.
 * Run parses the lines, builds a runtime with the scenes from Scenes, loads Menu and lets
 * HeadlessHost drive frames while the ScriptRunner module works through the commands. The private
 * elements and the Manager behaviour at the end are what the scripts press, read and call.
 * Faulty.Mode is static and shared by the tests, so whoever changes it must put it back.
 */
using System.Collections;
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Device;
using Kerbside.Engine.Hosts;
using Kerbside.Engine.Hosts.Automation;
using Kerbside.Engine.Input;
using Kerbside.Engine.Scenes;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Ui;

namespace Kerbside.Engine.Tests.Hosts;

public class ScriptRunnerTests
{
    /// <summary>
    /// Each call makes a new list, and the objects are built when a scene is loaded. A script
    /// starts in Menu and must load the other scenes itself.
    /// </summary>
    private static SceneList Scenes() => new SceneList()
        .Add("Menu", () =>
        {
            var panel = new GameObject("MenuPanel");
            new GameObject("PlayButton", panel.Transform).AddComponent<PressCounter>();
            var hidden = new GameObject("HiddenPanel");
            // A second button of the same name sits under an inactive parent. A plain "PlayButton"
            // must find the live one, and the path HiddenPanel/PlayButton must report this one as
            // inactive.
            new GameObject("PlayButton", hidden.Transform).AddComponent<PressCounter>();
            hidden.SetActive(false);
            new GameObject("Manager").AddComponent<Manager>();
        })
        .Add("Level", () => new GameObject("LevelRoot"))
        .Add("Screen", () =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var badge = new GameObject("Badge", canvas.Transform).AddComponent<PressCounter>();
            badge.RectTransform.Place(Vector2.Zero, new Vector2(300, 150), new Vector2(600, 300));
        })
        .Add("Playground", () =>
        {
            // Buttons a finger can reach, one of which asks the game to quit, and one hidden under another.
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            AddButton<PressCounter>(canvas, "Left", new Vector2(200, 200));
            AddButton<PressCounter>(canvas, "Right", new Vector2(1400, 200));
            AddButton<Quitter>(canvas, "Quit", new Vector2(800, 700));
            AddButton<LinkOpener>(canvas, "Link", new Vector2(1400, 700));
            // Covered and Cover have the same rectangle, and Cover, added later, takes the press.
            // Covered is Faulty, so a monkey that reached it would log an error and fail the run.
            AddButton<Faulty>(canvas, "Covered", new Vector2(200, 200));
            AddButton<PressCounter>(canvas, "Cover", new Vector2(200, 200));
        })
        .Add("Faults", () =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            AddButton<Faulty>(canvas, "Faulty", new Vector2(800, 400));
        });

    /// <summary>
    /// Elements are 300 by 200 canvas units. Positions in the scenes must keep them apart unless
    /// one is meant to hide another.
    /// </summary>
    private static T AddButton<T>(GameObject canvas, string name, Vector2 position)
        where T : UiElement, new()
    {
        var go = new GameObject(name, canvas.Transform);
        go.AddComponent<Image>();
        var element = go.AddComponent<T>();
        element.RectTransform.Place(Vector2.Zero, position, new Vector2(300, 200));
        return element;
    }

    /// <summary>
    /// The expected numbers come from 60 frames a second: Space held for 0.25 seconds gives 15
    /// frames. Manager.Go returns at once and loads Level half a second later, hence the wait of up
    /// to 2 seconds. A preference that was never written passes when 0 is expected.
    /// </summary>
    [Fact]
    public void GoodScript_RunsToTheEnd_AndExitsZero()
    {
        var (code, output) = Run(
            "# a comment line",
            "expect-scene Menu",
            "click PlayButton",
            "expect-field PressCounter Clicks 1",
            "hold MenuPanel/PlayButton 0.5   # held half a second",
            "expect-field PressCounter LongestHold 0.5",
            "key Space 0.25",
            "expect-field Manager SpaceFrames 15",
            "call Manager Go Level",
            "wait-until-scene Level 2",
            "expect-active LevelRoot true",
            "expect-active HiddenPanel false",
            "set-pref float musicVolume 0.25",
            "expect-pref musicVolume 0.25",
            "expect-pref neverWritten 0",
            "log \"all good\"");

        Assert.Equal(0, code);
        Assert.Contains("all good", output);
    }

    [Fact]
    public void PrintRect_GivesTheElementInWindowPixels()
    {
        // The 1920x1080 reference canvas drawn in the default 1280x720 window: two window pixels for three units.
        var (code, output) = Run("load-scene Screen", "frames 1", "print-rect Badge");

        Assert.True(code == 0, output);
        Assert.Contains("200 100 400 200", output);
    }

    [Fact]
    public void Monkey_PlaysOnlyWhatAFingerCouldReach_StartsOverAfterAQuit_AndReplaysFromItsSeed()
    {
        // Both runs use seed 11, the second argument, and must produce the same action lines. The
        // checks below also need this seed to press Quit, so a change to the scene or to the way
        // actions are picked may call for another seed.
        var (code, first) = Run("load-scene Playground", "frames 1", "monkey 8 11");
        var (_, again) = Run("load-scene Playground", "frames 1", "monkey 8 11");

        Assert.True(code == 0, first);
        var actions = first.Split('\n').Where(l => l.StartsWith("monkey #", StringComparison.Ordinal)).ToList();
        // Guards the checks that follow: a run with hardly any actions would say little about
        // covered buttons or replay.
        Assert.True(actions.Count > 12, first);
        Assert.Contains(actions, a => a.Contains("Quit", StringComparison.Ordinal));
        Assert.DoesNotContain(actions, a => a.Contains("Covered", StringComparison.Ordinal));
        Assert.Contains("the game asked to quit; starting again from Playground", first);
        Assert.Contains("monkey: done after", first);
        Assert.Equal(actions, again.Split('\n').Where(l => l.StartsWith("monkey #", StringComparison.Ordinal)));
    }

    [Fact]
    public void Monkey_InAWindow_PressesLinks_WithoutOpeningTheBrowser()
    {
        var lines = new List<string>();
        // Log.Written carries lines from everything that logs, so just those naming the link's
        // address are kept. The lock lets a line arrive on another thread than the one reading the
        // list.
        void Record(LogLevel level, string message)
        {
            if (message.Contains(LinkOpener.Address, StringComparison.Ordinal))
            {
                lock (lines)
                {
                    lines.Add(message);
                }
            }
        }

        Log.Written += Record;
        try
        {
            // With headless false the runtime isn't marked headless, so it is the random play
            // itself that has to hold the link back.
            var (code, output) = Run(headless: false, "load-scene Playground", "frames 1", "monkey 8 11");
            Assert.True(code == 0 && output.Contains("click Link", StringComparison.Ordinal), output);
        }
        finally
        {
            Log.Written -= Record;
        }

        lock (lines)
        {
            // Assert.All passes on an empty list, so this check is what proves the link was
            // pressed and logged.
            Assert.NotEmpty(lines);
            Assert.All(lines, l => Assert.Contains("random play, not opened", l));
        }
    }

    /// <summary>
    /// The click is the third line, which the report must name, and the log command after it must
    /// not run.
    /// </summary>
    [Fact]
    public void AHandlerThatThrows_FailsTheRunOnTheLineThatRanIt()
    {
        Faulty.Mode = Faulty.Throws;
        try
        {
            var (code, output) = Run("load-scene Faults", "frames 1", "click Faulty", "log \"not reached\"");

            Assert.Equal(1, code);
            Assert.Contains("test.txt:3: expected click to run, found InvalidOperationException: Faulty broke", output);
            Assert.DoesNotContain("not reached", output);
        }
        finally
        {
            Faulty.Mode = Faulty.Logs;
        }
    }

    /// <summary>
    /// An error line in the log is enough to fail random play, even when the handler returns
    /// normally. The report must carry the seed, since that is what lets the failing run be
    /// repeated.
    /// </summary>
    [Theory]
    [InlineData(Faulty.Logs, "found an error in the log: Faulty broke")]
    [InlineData(Faulty.Throws, "found InvalidOperationException: Faulty broke")]
    public void Monkey_FailsTheRun_OnAnErrorLineOrAnException_NamingItsSeedAndLastAction(string fault, string found)
    {
        Faulty.Mode = fault;
        try
        {
            var (code, output) = Run("load-scene Faults", "frames 1", "monkey 10 5");

            Assert.Equal(1, code);
            Assert.Contains("test.txt:3: expected no error while the monkey played (after #", output);
            Assert.Contains(found, output);
            Assert.Contains("(seed 5) at ", output);
            Assert.DoesNotContain("monkey: done after", output);
        }
        finally
        {
            // Back to the default, which the other tests rely on.
            Faulty.Mode = Faulty.Logs;
        }
    }

    [Theory]
    [InlineData("expect-scene Level", "test.txt:2: expected scene 'Level', found 'Menu'")]
    [InlineData("click NoSuchButton", "test.txt:2: expected a live, visible, interactable element named 'NoSuchButton', found no such object")]
    [InlineData("load-scene Nowhere", "test.txt:2: expected a scene named 'Nowhere'")]
    [InlineData("expect-field Manager Missing 1", "test.txt:2: expected Manager to have a field or property 'Missing'")]
    [InlineData("wait-until-active LevelRoot 0.5", "test.txt:2: expected 'LevelRoot' to be active within 0.5 s, found it no such object")]
    [InlineData("expect-pref Cash 5", "test.txt:2: expected preference 'Cash' to be 5, found no such key")]
    [InlineData("print-rect HiddenPanel/PlayButton", "test.txt:2: expected a live, visible element or banner named 'HiddenPanel/PlayButton', found it inactive")]
    [InlineData("print-rect Banner", "test.txt:2: expected a live, visible element or banner named 'Banner', found no such object")]
    public void FailingLine_IsReportedWithFileAndLine_AndExitsOne(string line, string report)
    {
        var (code, output) = Run("wait 0.1", line, "log unreachable");

        Assert.Equal(1, code);
        Assert.StartsWith(report, output.Trim());
        Assert.DoesNotContain("unreachable", output);
    }

    /// <summary>
    /// NaN and Infinity parse as numbers, so they need a refusal of their own, as do negative
    /// durations. Reports are matched by their beginning, which leaves the rest of the wording
    /// free.
    /// </summary>
    [Theory]
    [InlineData("wait", "test.txt:1: expected 1 argument(s) for wait, found 0")]
    [InlineData("jump 3", "test.txt:1: expected a command")]
    [InlineData("frames many", "test.txt:1: expected a number for argument 1 of frames, found 'many'")]
    [InlineData("wait NaN", "test.txt:1: expected a finite number for argument 1 of wait, found 'NaN'")]
    [InlineData("hold PlayButton Infinity", "test.txt:1: expected a finite number for argument 2 of hold")]
    [InlineData("key Space -1", "test.txt:1: expected a number of at least 0 for argument 2 of key")]
    [InlineData("expect-active X maybe", "test.txt:1: expected true or false")]
    [InlineData("log \"unclosed", "test.txt:1: expected a closing double quote")]
    public void MalformedLine_IsReportedBeforeAnythingRuns(string line, string report)
    {
        // Parse itself throws, and no runtime exists yet, so a bad line anywhere stops a script
        // before its first command.
        var e = Assert.Throws<ScriptFailure>(() => ScriptParser.Parse("test.txt", [line]));
        Assert.StartsWith(report, e.Report);
    }

    private static (int Code, string Output) Run(params string[] lines) => Run(headless: true, lines);

    /// <summary>
    /// The module must be added before the host starts, and its exit code is read after the host
    /// returns. The limit of 1800 frames, 30 seconds at 60 a second, ends a script that would
    /// otherwise hang the test.
    /// </summary>
    private static (int Code, string Output) Run(bool headless, params string[] lines)
    {
        var script = ScriptParser.Parse("test.txt", lines);
        using var runtime = new Runtime(new RuntimeOptions { Scenes = Scenes(), Headless = headless });
        var output = new StringWriter();
        var runner = runtime.AddModule(new ScriptRunner(runtime, script, output));
        runtime.Scenes.LoadNow("Menu");
        HeadlessHost.Run(runtime, maxFrames: 60 * 30);
        return (runner.ExitCode, output.ToString());
    }

    private sealed class PressCounter : UiElement
    {
        private double _pressedAt;

        public int Clicks { get; private set; }

        public double LongestHold { get; private set; }

        protected override void OnPointerDown(PointerEvent e) => _pressedAt = Time.RealNow;

        /// <summary>
        /// Rounding to two decimals lets a script compare the hold with 0.5 although it is measured
        /// between frames. Taking the maximum keeps the longest press, so a quick click before or
        /// after doesn't disturb it.
        /// </summary>
        protected override void OnPointerUp(PointerEvent e) =>
            LongestHold = Math.Max(LongestHold, Math.Round(Time.RealNow - _pressedAt, 2));

        protected override void OnClick(PointerEvent e) => Clicks++;
    }

    private sealed class Quitter : UiElement
    {
        /// <summary>
        /// The monkey answers this request by starting again from the scene it was playing, and the
        /// run goes on.
        /// </summary>
        protected override void OnClick(PointerEvent e) => Runtime.Current.RequestQuit();
    }

    private sealed class LinkOpener : UiElement
    {
        /// <summary>
        /// Also the text by which the window test picks its log lines, so it must appear in no
        /// other message.
        /// </summary>
        public const string Address = "https://monkey.kerbside.example/";

        protected override void OnClick(PointerEvent e) => Links.OpenUrl(Address);
    }

    private sealed class Faulty : UiElement
    {
        public const string Logs = "logs";
        public const string Throws = "throws";

        /// <summary>
        /// Static because the scripts create the element by loading a scene, so a test has no
        /// instance to set up beforehand.
        /// </summary>
        public static string Mode { get; set; } = Logs;

        protected override void OnClick(PointerEvent e)
        {
            if (Mode == Throws)
            {
                throw new InvalidOperationException("Faulty broke");
            }

            Log.Error("Faulty broke");
        }
    }

    private sealed class Manager : Behaviour
    {
        public int SpaceFrames { get; private set; }

        /// <summary>
        /// Called by name from a script, with the scene as its argument. The routine belongs to
        /// this behaviour, so its object must stay active until the load.
        /// </summary>
        public void Go(string scene) => StartRoutine(GoLater(scene));

        /// <summary>
        /// Adds one for each frame in which the key is down, which turns the length of a key press
        /// into a count a script can check.
        /// </summary>
        protected internal override void OnFrame()
        {
            if (GameInput.GetKey(Key.Space))
            {
                SpaceFrames++;
            }
        }

        private static IEnumerator GoLater(string scene)
        {
            yield return new WaitSeconds(0.5f);
            SceneLoader.Load(scene);
        }
    }
}
