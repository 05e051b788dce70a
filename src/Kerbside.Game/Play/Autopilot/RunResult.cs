namespace Kerbside.Game.Play.Autopilot;

/// <summary>What one run of a level with one vehicle came to; <paramref name="Moves"/> counts the plan's legs, forward and reverse.</summary>
public sealed record RunResult(int Level, int Vehicle, bool Completed, int Hits, float Seconds, float LeastClearance, string Note, int Moves = 0)
{
    public string Line => string.Create(
        System.Globalization.CultureInfo.InvariantCulture,
        $"level {Level,3}  vehicle {Vehicle + 1}  {(Completed ? "completed" : "NOT completed"),-13}  hits {Hits}  time {Seconds,6:0.0} s  clearance {LeastClearance,5:0.00} m{(Note.Length > 0 ? "  " + Note : "")}");
}
