namespace Kerbside.Game.Play.Autopilot;

/// <summary>One stretch of a plan driven in one direction: poses of the rear axle, close together.</summary>
public sealed record PathLeg(bool Reverse, IReadOnlyList<Pose> Poses)
{
    public float Length
    {
        get
        {
            var sum = 0f;
            for (var i = 1; i < Poses.Count; i++)
            {
                sum += System.Numerics.Vector2.Distance(Poses[i - 1].Point, Poses[i].Point);
            }

            return sum;
        }
    }
}

/// <summary>A plan from the start to the zone: legs that alternate forward and reverse at each change of gear.</summary>
public sealed record PlannedPath(IReadOnlyList<PathLeg> Legs, float Margin, int Expanded)
{
    public float Length => Legs.Sum(l => l.Length);
}
