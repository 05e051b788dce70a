using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Play.Autopilot;

namespace Kerbside.Game.Play.Replay;

/// <summary>
/// A see-through copy of the player's vehicle that follows the autopilot's run of the level. It is
/// only looks: no body, no collider and no behaviour of the car's, so in this world it touches
/// nothing and counts nothing. Made from the player's car the first time it is shown.
/// </summary>
public sealed class GhostCar : Behaviour
{
    /// <summary>A pale blue that reads against the asphalt, the white path and every paint.</summary>
    public static readonly Color Tint = Color.FromHex("#CDEBFF").WithAlpha(0.55f);

    private GhostRun? _run;
    private Footprint? _zone;
    private float _halfLength;
    private float _halfWidth;
    private float _time;

    /// <summary>Run seconds played per second: 1 or 2.</summary>
    public int Speed { get; set; } = 1;

    /// <summary>Seconds into the autopilot's run that the ghost stands at.</summary>
    public float Playhead => _time;

    /// <summary>True while the run has poses to show.</summary>
    public bool Moving { get; private set; }

    /// <summary>True while the ghost's body touches the zone's trigger, as the player's car does when it stands in the zone.</summary>
    public bool InZone { get; private set; }

    /// <summary>True once the ghost stands where its run completed the level, in the zone.</summary>
    public bool Parked => InZone && _run?.Result is { Completed: true } && _time >= _run.Driven;

    /// <summary>Shows the ghost on <paramref name="run"/>'s first pose (once it has one) and plays the run from there.</summary>
    public void Play(VehicleController player, GhostRun run, Footprint? zone)
    {
        if (Transform.ChildCount == 0)
        {
            CopyLooks(player);
        }

        _run = run;
        _zone = zone;
        _halfLength = player.Tuning.BodyLength / 2f;
        _halfWidth = player.Tuning.BodyWidth / 2f;
        _time = 0f;
        Speed = 1;
        Moving = false;
        InZone = false;
        GameObject.SetActive(true);
        Place();
    }

    /// <summary>Puts the ghost <paramref name="seconds"/> into its run (no further than driven so far).</summary>
    internal void Seek(float seconds)
    {
        _time = MathF.Min(seconds, MathF.Max(0f, _run?.Driven ?? 0f));
        Place();
    }

    public void Stop()
    {
        _run = null;
        Moving = false;
        InZone = false;
        GameObject.SetActive(false);
    }

    // Runs every frame while shown: moves on through the run, never past what has been driven yet.
    protected override void OnFrame()
    {
        if (_run == null)
        {
            return;
        }

        var driven = _run.Driven;
        if (driven >= 0f)
        {
            _time = MathF.Min(_time + (Time.Delta * Speed), driven);
        }

        Place();
    }

    private void Place()
    {
        if (_run == null || !_run.PoseAt(_time, out var position, out var rotation))
        {
            Moving = false;
            return;
        }

        Moving = true;
        Transform.SetPositionAndRotation(position, rotation);
        var body = new Footprint(new Vector2(position.X, position.Z), LevelObstacles.Yaw(rotation), _halfLength, _halfWidth);
        InZone = _zone is { } zone && body.Overlaps(zone);
    }

    /// <summary>Every shown, solid piece of the car's looks, placed as on the car, in the ghost's tint.</summary>
    private void CopyLooks(VehicleController player)
    {
        var root = player.Transform;
        var toCar = Quaternion.Inverse(root.Rotation);
        var scale = root.LossyScale;
        var material = new Material(Tint) { Name = "ghost", Transparent = true };
        var pieces = new List<MeshRenderer>();
        player.GameObject.GetComponentsInChildren(pieces);
        foreach (var piece in pieces)
        {
            // Lamp glows and beams are see-through already; the ghost is the car's shape alone.
            if (!piece.Enabled || !piece.GameObject.ActiveInHierarchy || piece.Material.Transparent)
            {
                continue;
            }

            var t = piece.Transform;
            var copy = new GameObject("Ghost" + piece.GameObject.Name, Transform);
            copy.Transform.LocalPosition = Vector3.Transform(t.Position - root.Position, toCar) / scale;
            copy.Transform.LocalRotation = toCar * t.Rotation;
            copy.Transform.LocalScale = t.LossyScale / scale;
            var renderer = copy.AddComponent<MeshRenderer>();
            renderer.Mesh = piece.Mesh;
            renderer.Material = material;
            renderer.CastShadows = false;
        }
    }
}
