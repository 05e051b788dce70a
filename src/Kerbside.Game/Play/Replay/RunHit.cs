using System.Numerics;

namespace Kerbside.Game.Play.Replay;

/// <summary>One counted hit of a run: where it happened, seconds into the run, and the closing speed in m/s.</summary>
public readonly record struct RunHit(Vector3 Position, float Time, float Speed);
