using Kerbside.Engine.Core;

namespace Kerbside.Game.Play.Dashboard;

/// <summary>A zone that tells computer-driven vehicles how fast to pass through it; it does nothing itself.</summary>
public sealed class AIBrakeZone : Behaviour
{
    public float targetSpeed = 50f;
}
