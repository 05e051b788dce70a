/*
 * Checks enter and exit events between a flat square trigger and circles that have no rigid body.
 * The circle is moved by its transform, the scene is stepped, and FlatLog components on both
 * objects record what they hear. A second circle is then destroyed from inside the enter handler.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;

namespace Kerbside.Engine.Tests.Physics;

public sealed class Trigger2DTests
{
    [Fact]
    public void FlatTrigger_RaisesEnterAndExitOnBothObjects_AndSurvivesADestroyInTheHandler()
    {
        using var scene = new PhysicsScene();
        var zone = new GameObject("Zone");
        var box = zone.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2f, 2f);
        box.IsTrigger = true;
        var zoneLog = zone.AddComponent<FlatLog>();

        var dot = new GameObject("Dot");
        dot.Transform.Position = new Vector3(3f, 0f, 0f);
        dot.AddComponent<CircleCollider2D>().Radius = 0.5f;
        var dotLog = dot.AddComponent<FlatLog>();
        scene.Step(2);
        Assert.Empty(zoneLog.Events);

        // The zone reaches x = 1, so its nearest point is 0.4 from the circle's centre, less than
        // the radius of 0.5: they overlap.
        dot.Transform.Position = new Vector3(1.4f, 0.9f, 0f);
        scene.Step(3);
        // The nearest point is now the corner (1, 1), about 0.72 away, so the circle is outside
        // again.
        dot.Transform.Position = new Vector3(1.4f, 1.6f, 0f);
        scene.Step(2);
        Assert.Equal(["enter:Dot", "exit:Dot"], zoneLog.Events);
        Assert.Equal(["enter:Zone", "exit:Zone"], dotLog.Events);

        // A dot destroyed by the zone's enter handler: nothing breaks, the zone hears it leave, and the
        // dot, gone before its turn, hears nothing.
        var doomed = new GameObject("Doomed");
        // Left at the origin, the circle starts in the middle of the zone and enters without being
        // moved.
        doomed.AddComponent<CircleCollider2D>();
        var doomedLog = doomed.AddComponent<FlatLog>();
        zoneLog.OnEnter = other => Objects.DestroyNow(other.GameObject);
        scene.Step(3);
        Assert.False(doomed.Alive());
        Assert.Equal(["enter:Dot", "exit:Dot", "enter:Doomed", "exit:Doomed"], zoneLog.Events);
        Assert.Empty(doomedLog.Events);
    }

    private sealed class FlatLog : Behaviour
    {
        public List<string> Events { get; } = [];

        public Action<Collider2D>? OnEnter { get; set; }

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            // Recorded before the callback, so the enter is in the list ahead of whatever the
            // callback sets off.
            Events.Add($"enter:{other.Name}");
            OnEnter?.Invoke(other);
        }

        protected internal override void OnTriggerExit2D(Collider2D other) => Events.Add($"exit:{other.Name}");
    }
}
