using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Menu;

/// <summary>The bulbs round the wheel's rim: they twinkle slowly at rest and chase round while it spins.</summary>
public sealed class WheelBulbs : Behaviour
{
    public Image[] bulbs = [];
    public FortuneWheelManager? wheel;
    public Color lit = Color.White;
    public Color dim = new(0.55f, 0.42f, 0.12f);

    private float _clock;

    // Runs every frame: the lit pattern steps on, fast while a spin runs.
    // Real time, so the lights keep going whatever the time scale.
    protected override void OnFrame()
    {
        var spinning = wheel != null && wheel._isStarted;
        _clock += Time.UnscaledDelta;
        var step = (int)(_clock / (spinning ? 0.07f : 0.5f));
        var every = spinning ? 3 : 2;
        for (var b = 0; b < bulbs.Length; b++)
        {
            bulbs[b].Color = (b + step) % every == 0 ? lit : dim;
        }
    }
}
