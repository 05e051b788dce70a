/*
 * Turns the overlaps found in each pass into enter, stay and exit events for the objects on both
 * sides. Query raises a pass number and runs QueryTrigger for each registered trigger; that
 * narrows the tree's hits down to real overlaps and hands them to See, which stamps the matching
 * entry in _overlaps with the pass. Entries left with an older stamp have ended, so Query drops
 * them and queues their exits. The hit and exit lists are reused between passes, so one pass must
 * finish before the next begins.
 */
using System.Runtime.InteropServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Physics;

/// <summary>
/// Overlaps of triggers. Triggers stay out of the simulated world: after each step every trigger
/// asks the broad-phase tree what lies in its bounds and tests those shapes for overlap. A body that
/// falls asleep inside stays in the tree and keeps being found, so it never "leaves" by dozing off.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly World _world;
    private readonly Dictionary<ulong, Collider> _shapeOwners;
    private readonly PhysicsEvents _events;
    private readonly List<Collider> _triggers = new(16);
    private readonly List<IDynamicTreeProxy> _treeHits = new(32);
    /// <summary>
    /// Keyed by object, not by collider: several colliders of one object inside a trigger count as
    /// a single overlap.
    /// </summary>
    private readonly Dictionary<(GameObject Receiver, GameObject Other), TriggerOverlap> _overlaps = new(32);
    private readonly List<(GameObject Receiver, GameObject Other)> _leftOverlaps = new(8);
    private int _triggerPass;

    public TriggerTracker(World world, Dictionary<ulong, Collider> shapeOwners, PhysicsEvents events) =>
        (_world, _shapeOwners, _events) = (world, shapeOwners, events);

    public void Add(Collider trigger) => _triggers.Add(trigger);

    /// <summary>
    /// Queues no exits itself; the next Query finds the trigger's entries unstamped and ends them.
    /// </summary>
    public void Remove(Collider trigger) => _triggers.Remove(trigger);

    /// <summary>Finds what each trigger overlaps now, and queues the enters, stays and exits.</summary>
    public void Query()
    {
        // With no triggers left a pass still runs while entries remain, since that is what queues
        // their exits.
        if (_triggers.Count == 0 && _overlaps.Count == 0)
        {
            return;
        }

        _triggerPass++;
        for (var i = 0; i < _triggers.Count; i++)
        {
            QueryTrigger(_triggers[i]);
        }

        foreach (var entry in _overlaps)
        {
            if (entry.Value.Pass != _triggerPass)
            {
                _leftOverlaps.Add(entry.Key);
            }
        }

        for (var i = 0; i < _leftOverlaps.Count; i++)
        {
            var key = _leftOverlaps[i];
            if (_overlaps.Remove(key, out var left))
            {
                _events.Queue(PhysicsEventKind.TriggerExit, key.Receiver, left.Other, default, default, 0f);
            }
        }

        _leftOverlaps.Clear();
    }

    private void QueryTrigger(Collider trigger)
    {
        var tb = trigger.Body;
        if (tb == null || trigger.Shapes.Count == 0)
        {
            return;
        }

        var shape = trigger.Shapes[0];
        var t = trigger.Transform;
        // The trigger is placed by its transform, the other shape below by its simulated body's
        // pose.
        JVector position = t.TransformPoint(trigger.Center);
        JQuaternion orientation = t.Rotation;
        shape.CalculateBoundingBox(in orientation, in position, out var box);
        _treeHits.Clear();
        _world.DynamicTree.Query(_treeHits, in box);
        for (var k = 0; k < _treeHits.Count; k++)
        {
            // Passes over proxies that are not body shapes, shapes with no known collider or body,
            // and colliders on the trigger's own body.
            if (_treeHits[k] is not RigidBodyShape other
                || other.RigidBody == null
                || !_shapeOwners.TryGetValue(other.ShapeId, out var oc)
                || oc.Body is not { } ob
                || ob == tb)
            {
                continue;
            }

            // Scenery does not trigger scenery: a static volume on the ground is not "entered" by the ground.
            if (tb.Kind == BodyKind.Static && ob.Kind == BodyKind.Static)
            {
                continue;
            }

            var body = other.RigidBody;
            var otherOrientation = body.Orientation;
            var otherPosition = body.Position;
            // The tree compares bounding boxes only, and two balls' boxes can meet at a corner
            // while the balls stay apart.
            if (!NarrowPhase.Overlap(in shape, in other, in orientation, in otherOrientation, in position, in otherPosition))
            {
                continue;
            }

            See(trigger.GameObject, oc);
            // A collider may sit on a child of the body's object; then both objects are told, and
            // when they are the same the event goes out once.
            if (tb.Owner != trigger.GameObject)
            {
                See(tb.Owner, oc);
            }

            See(oc.GameObject, trigger);
            if (ob.Owner != oc.GameObject)
            {
                See(ob.Owner, trigger);
            }
        }
    }

    private void See(GameObject receiver, Collider other)
    {
        // The ref points into the dictionary's storage, so nothing may add to or remove from
        // _overlaps before its last use below.
        ref var overlap = ref CollectionsMarshal.GetValueRefOrAddDefault(_overlaps, (receiver, other.GameObject), out var known);
        if (!known)
        {
            overlap.Other = other;
            _events.Queue(PhysicsEventKind.TriggerEnter, receiver, other, default, default, 0f);
        }

        // A new entry has Pass 0, so its enter is followed by a stay in the same pass. If a second
        // collider of the same object arrives in pass 7, the stamp is already 7 and no second stay
        // is queued.
        if (overlap.Pass != _triggerPass)
        {
            overlap.Pass = _triggerPass;
            _events.Queue(PhysicsEventKind.TriggerStay, receiver, overlap.Other, default, default, 0f);
        }
    }

    private struct TriggerOverlap
    {
        public Collider Other;
        public int Pass;
    }
}
