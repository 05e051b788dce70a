using System.Globalization;
using System.Numerics;
using Kerbside.Engine.Ads;
using Kerbside.Engine.Core;
using Kerbside.Engine.Device;
using Kerbside.Engine.Input;
using Kerbside.Engine.Ui;

namespace Kerbside.Engine.Hosts.Automation;

/// <summary>
/// Random play for a while: presses, holds and drags of elements a player could reach, and keys,
/// each written out with its number so that the same seed from the same start replays the run.
/// Any error line in the log, or an exception out of an action, ends the run as a failure.
/// </summary>
internal sealed class ScriptMonkey : IDisposable
{
    /// <summary>The keys the game listens to; the window's own keys (full screen) are left alone.</summary>
    private static readonly Key[] _keys =
    [
        Key.Up, Key.Down, Key.Left, Key.Right, Key.W, Key.A, Key.S, Key.D, Key.Space, Key.LeftShift,
        Key.G, Key.H, Key.C, Key.Digit1, Key.Digit2, Key.Digit3, Key.Escape, Key.Enter,
    ];

    private readonly Runtime _runtime;
    private readonly ScriptCommand _command;
    private readonly TextWriter _output;
    private readonly Random _random;
    private readonly string _startScene;
    private readonly double _start;
    private readonly double _until;
    private readonly List<UiElement> _candidates = new(64);
    private double _nextAction;
    private int _actions;
    private string _last = "the start";
    private string? _error;

    public ScriptMonkey(Runtime runtime, ScriptCommand command, TextWriter output, double seconds, int seed)
    {
        (_runtime, _command, _output, Seed) = (runtime, command, output, seed);
        _random = new Random(seed);
        _startScene = runtime.Scenes.ActiveName;
        _start = runtime.Clock.RealNow;
        _until = _start + seconds;
        _nextAction = _start;
        Log.Written += OnLog;
        Links.HoldBack(runtime, true);
        _output.WriteLine(FormattableString.Invariant($"monkey: {seconds} s with seed {seed} (replay from the same start: monkey {seconds} {seed})"));
    }

    public int Seed { get; }

    /// <summary>Takes the next action when one is due; true once the time is up.</summary>
    public bool Step(ScriptRunner runner)
    {
        ThrowIfFailed();
        var now = _runtime.Clock.RealNow;
        if (now >= _until - 1e-9)
        {
            _output.WriteLine($"monkey: done after {_actions} action(s), seed {Seed}");
            return true;
        }

        if (runner.Busy || now < _nextAction - 1e-9)
        {
            return false;
        }

        var busy = Act(runner);
        _nextAction = now + busy + (_random.NextDouble() * 0.25);
        return false;
    }

    /// <summary>A quit the game asked for ends nothing: as a player opening the app again, the monkey starts over from its first scene.</summary>
    public void StartOver()
    {
        _runtime.CancelQuit();
        _output.WriteLine($"monkey: the game asked to quit; starting again from {_startScene}");
        if (_runtime.Scenes.List.Find(_startScene) != null)
        {
            _runtime.Scenes.Load(_startScene);
        }
    }

    public void Dispose()
    {
        Log.Written -= OnLog;
        Links.HoldBack(_runtime, false);
    }

    /// <summary>Throws the failure for an error logged since the last action.</summary>
    private void ThrowIfFailed()
    {
        if (_error != null)
        {
            throw Failure($"found an error in the log: {_error}");
        }
    }

    /// <summary>Takes one action; returns how long it keeps the monkey busy beyond what the runner tracks.</summary>
    private double Act(ScriptRunner runner)
    {
        var time = _runtime.Clock.RealNow;
        if (_runtime.GetModule<AdSimulation>() is { ShownAdvert: { } advert } ads)
        {
            // Nothing but the advert can be reached while it covers the screen.
            if (advert.CanClose)
            {
                Record(time, "close the advert");
                ads.CloseAdvert();
            }

            return 0;
        }

        var roll = _random.NextDouble();
        if (roll < 0.25 || !FindCandidates())
        {
            var key = _keys[_random.Next(_keys.Length)];
            var seconds = _random.NextDouble() < 0.5 ? 0 : Math.Round(_random.NextDouble() * 0.8, 2);
            Record(time, $"key {key} {seconds.ToString(CultureInfo.InvariantCulture)}");
            runner.HoldKey(key, seconds);
            return seconds;
        }

        var element = _candidates[_random.Next(_candidates.Count)];
        var name = Describe(element);
        roll = _random.NextDouble();
        if (roll < 0.6)
        {
            Record(time, $"click {name}");
            runner.Press(element, Vector2.Zero, 0);
        }
        else if (roll < 0.8)
        {
            var seconds = Math.Round(0.1 + (_random.NextDouble() * 1.4), 2);
            Record(time, $"hold {name} {seconds.ToString(CultureInfo.InvariantCulture)}");
            runner.Press(element, Vector2.Zero, seconds);
        }
        else
        {
            var move = new Vector2(MathF.Round((float)((_random.NextDouble() * 800) - 400)), MathF.Round((float)((_random.NextDouble() * 800) - 400)));
            var seconds = Math.Round(0.1 + (_random.NextDouble() * 0.7), 2);
            Record(time, FormattableString.Invariant($"drag {name} {move.X} {move.Y} {seconds}"));
            runner.Press(element, move, seconds);
        }

        return 0;
    }

    /// <summary>Elements a finger could press now: shown, interactable, on screen and on top at their centre.</summary>
    private bool FindCandidates()
    {
        _candidates.Clear();
        var ui = _runtime.GetModule<UiModule>();
        if (ui == null)
        {
            return false;
        }

        var screen = _runtime.Screen;
        var all = _runtime.Objects.All;
        for (var i = 0; i < all.Count; i++)
        {
            var go = all[i];
            if (go.IsDestroyed || !go.ActiveInHierarchy)
            {
                continue;
            }

            foreach (var c in go.Components)
            {
                if (c is not UiElement { HandlesPointer: true, IsVisible: true, IsInteractableInHierarchy: true } e || e.RectTransform.Canvas is not { } canvas)
                {
                    continue;
                }

                var centre = canvas.CanvasToScreen(e.CanvasCentre);
                if (centre.X >= 0 && centre.Y >= 0 && centre.X < screen.Width && centre.Y < screen.Height && ui.Raycast(centre) == e)
                {
                    _candidates.Add(e);
                }
            }
        }

        return _candidates.Count > 0;
    }

    private static string Describe(UiElement e) =>
        e.OperationName is { } op && op != e.GameObject.Name ? $"{e.GameObject.Name} ({op})" : e.GameObject.Name;

    private void Record(double time, string action)
    {
        _actions++;
        _last = FormattableString.Invariant($"#{_actions} (seed {Seed}) at {time - _start:0.00} s: {action}");
        _output.WriteLine($"monkey {_last}");
    }

    private void OnLog(LogLevel level, string message)
    {
        // Other runtimes may log on other threads (tests run side by side); only this game counts.
        if (level == LogLevel.Error && _error == null && Runtime.HasCurrent && Runtime.Current == _runtime)
        {
            _error = message;
        }
    }

    /// <summary>The run's failure, naming the seed and the last action taken.</summary>
    public ScriptFailure Failure(string found) =>
        new(_command.File, _command.Line, $"expected no error while the monkey played (after {_last}), {found}");
}
