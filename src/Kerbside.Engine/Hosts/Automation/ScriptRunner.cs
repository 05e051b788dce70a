using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Ui;

namespace Kerbside.Engine.Hosts.Automation;

/// <summary>
/// Drives the game from a script, as a player would: one of the input sources, so it runs at the
/// start of every frame in both hosts. The run ends at the end of the script, at `quit`, or at the
/// first expectation that does not hold.
/// </summary>
public sealed partial class ScriptRunner : RuntimeModule
{
    private readonly Runtime _runtime;
    private readonly IReadOnlyList<ScriptCommand> _commands;
    private readonly TextWriter _output;
    private readonly List<(Key Key, double Until, long LastFrame)> _heldKeys = [];
    private int _next;
    private Func<bool>? _waitDone;
    private PointerAction? _pointer;
    private ScriptMonkey? _monkey;
    private byte[]? _keptPrefs;

    public ScriptRunner(Runtime runtime, IReadOnlyList<ScriptCommand> commands, TextWriter? output = null)
    {
        _runtime = runtime;
        _commands = commands;
        _output = output ?? Console.Out;
    }

    /// <summary>Set when an expectation failed; the run then exits with code 1.</summary>
    public ScriptFailure? Failure { get; private set; }

    public bool Finished { get; private set; }

    public int ExitCode => Failure == null ? 0 : 1;

    public override void ReadInput()
    {
        if (Finished)
        {
            return;
        }

        HoldKeys();
        try
        {
            _pointer?.Advance(this);
            if (_waitDone != null)
            {
                if (!_waitDone())
                {
                    return;
                }

                _waitDone = null;
            }

            while (_waitDone == null && _pointer == null && !Finished)
            {
                if (_next >= _commands.Count)
                {
                    Finish();
                    return;
                }

                var command = _commands[_next++];
                var kind = ScriptCommands.Find(command.Name) ?? throw new ScriptFailure(command.File, command.Line, $"expected a command, found '{command.Name}'");
                kind.Run(this, command);
            }
        }
        catch (ScriptFailure failure)
        {
            Fail(failure);
        }
        catch (Exception e)
        {
            // A handler that a press or a call ran threw: the run fails on the line that caused it.
            var found = $"found {e.GetType().Name}: {e.Message}";
            var command = _commands[Math.Max(0, _next - 1)];
            Fail(_monkey?.Failure(found) ?? new ScriptFailure(command.File, command.Line, $"expected {command.Name} to run, {found}"));
        }
    }

    private void Finish()
    {
        Finished = true;
        _runtime.RequestQuit();
    }

    /// <summary>While the monkey plays, a quit the game asks for is one of its presses, not the end of the run.</summary>
    public override void EndFrame()
    {
        if (_monkey != null && !Finished && _runtime.QuitRequested)
        {
            _monkey.StartOver();
        }
    }

    public override void Shutdown() => StopMonkey();

    private void Fail(ScriptFailure failure)
    {
        StopMonkey();
        Failure = failure;
        _output.WriteLine(failure.Report);
        _output.Flush();
        Finish();
    }

    private void HoldKeys()
    {
        var now = _runtime.Clock.RealNow;
        var frame = _runtime.Clock.FrameCount;
        for (var i = _heldKeys.Count - 1; i >= 0; i--)
        {
            var (key, until, lastFrame) = _heldKeys[i];

            // A key held for no time at all is down for exactly one frame.
            if (now < until - 1e-9 || frame <= lastFrame)
            {
                _runtime.Input.SetKey(key, true);
            }
            else
            {
                _heldKeys.RemoveAt(i);
            }
        }
    }

    private void Wait(Func<bool> done) => _waitDone = done;

    private void StopMonkey()
    {
        _monkey?.Dispose();
        _monkey = null;
    }

    /// <summary>Holds a key from now for that many seconds; no time at all is one frame.</summary>
    internal void HoldKey(Key key, double seconds)
    {
        var clock = _runtime.Clock;
        _heldKeys.Add((key, clock.RealNow + seconds, clock.FrameCount));
        _runtime.Input.SetKey(key, true);
    }

    /// <summary>A press in progress on a screen element: a click, a hold or a drag.</summary>
    private sealed class PointerAction
    {
        private readonly UiElement _element;
        private readonly Vector2 _start;
        private readonly Vector2 _move;
        private readonly double _startTime;
        private readonly double _seconds;
        private Vector2 _last;
        private bool _pressed;

        public PointerAction(UiElement element, Vector2 start, Vector2 move, double startTime, double seconds)
        {
            (_element, _start, _move, _startTime, _seconds) = (element, start, move, startTime, seconds);
            _last = start;
        }

        public void Advance(ScriptRunner runner)
        {
            var clock = runner._runtime.Clock;

            // A finger on an element that has gone away or been switched off presses nothing any more.
            if (_pressed && (!_element.Alive() || !_element.IsActiveAndEnabled))
            {
                runner._pointer = null;
                return;
            }

            if (!_pressed)
            {
                _pressed = true;
                _element.PointerDown(new PointerEvent(0, _start, Vector2.Zero));
                return;
            }

            var t = _seconds <= 0 ? 1.0 : Math.Clamp((clock.RealNow - _startTime) / _seconds, 0.0, 1.0);
            var position = _start + (_move * (float)t);
            if (_move != Vector2.Zero && position != _last)
            {
                _element.PointerDrag(new PointerEvent(0, position, position - _last));
                _last = position;
            }

            if (t >= 1.0 - 1e-9)
            {
                _element.PointerUp(new PointerEvent(0, position, Vector2.Zero), click: true);
                runner._pointer = null;
            }
        }
    }
}
