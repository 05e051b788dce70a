using Kerbside.Engine.Core;

namespace Kerbside.Game.Tests.Ads.Screens;

/// <summary>The fortune wheel, as far as its reward goes: it writes down that its video spin was asked for.</summary>
public sealed class FortuneWheelManager : Behaviour
{
    public int VideoSpins { get; private set; }

    public void TurnWheelWatchVideo() => VideoSpins++;
}
