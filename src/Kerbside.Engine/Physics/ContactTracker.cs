/*
 * Reduces the library's reports per shape pair to one begin and one end per receiving object and
 * other object. PhysicsBody calls Note while the world steps, which only fills a list; Process
 * then replays that list in order, updates the live shape pairs and the counts, and queues events
 * on PhysicsEvents. EndContactsOf ends a collider's pairs at once through the same Release and
 * Drop. Hold and Drop must mirror each other call for call, or a count never gets back to zero.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jitter2.Dynamics;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Physics;

/// <summary>
/// Contacts per pair of objects. The library reports contacts per pair of shapes, and not at all
/// when a shape or body is removed; so shape pairs are counted per receiving object and the events
/// come from the counts going up from zero and back down to zero.
/// </summary>
internal sealed class ContactTracker
{
    private readonly Dictionary<ulong, Collider> _shapeOwners;
    private readonly PhysicsEvents _events;
    private readonly List<RawContact> _raw = new(64);
    private readonly Dictionary<Arbiter, ShapePair> _shapePairs = new(256);
    /// <summary>
    /// The key has a direction: each side of a contact holds its own entry, with itself as
    /// receiver.
    /// </summary>
    private readonly Dictionary<(GameObject Receiver, GameObject Other), ContactCount> _contactCounts = new(256);
    private readonly List<Arbiter> _endingPairs = new(16);

    public ContactTracker(Dictionary<ulong, Collider> shapeOwners, PhysicsEvents events) =>
        (_shapeOwners, _events) = (shapeOwners, events);

    /// <summary>Called by the library during a world step: only note it down, no game code runs here.</summary>
    public void Note(Arbiter arbiter, bool begin)
    {
        var raw = new RawContact { Begin = begin, Arbiter = arbiter };
        if (begin)
        {
            // Keys and measurements are copied out now because Process runs later and reads only
            // this copy. An end needs just the arbiter, which finds its stored pair.
            ref var data = ref arbiter.Handle.Data;
            raw.Key1 = data.Key.Key1;
            raw.Key2 = data.Key.Key2;
            Measure(arbiter, ref data, out raw.Point, out raw.Normal, out raw.Speed);
        }

        _raw.Add(raw);
    }

    private static void Measure(Arbiter arbiter, ref ContactData data, out Vector3 point, out Vector3 normal, out float speed)
    {
        var b1 = arbiter.Body1;
        var b2 = arbiter.Body2;
        var mask = data.UsageMask;
        ref var c = ref data.Contact0;
        // The mask tells which of the four contact slots are filled, and the first filled one is
        // used. Assigning with ref points c at another slot and leaves the library's data
        // unchanged.
        if ((mask & ContactData.MaskContact0) == 0)
        {
            if ((mask & ContactData.MaskContact1) != 0)
            {
                c = ref data.Contact1;
            }
            else if ((mask & ContactData.MaskContact2) != 0)
            {
                c = ref data.Contact2;
            }
            else if ((mask & ContactData.MaskContact3) != 0)
            {
                c = ref data.Contact3;
            }
        }

        if ((mask & ContactData.MaskContactAll) != 0)
        {
            point = (Vector3)b1.Position + (Vector3)c.RelativePosition1;
            normal = c.Normal;
        }
        else
        {
            // Without a filled slot the point is midway between the bodies and the normal runs
            // from the second to the first: bodies at x = 0 and x = 2 give x = 1 and (-1, 0, 0).
            // Nearly coincident bodies get straight up, as a zero vector cannot be normalized.
            point = ((Vector3)b1.Position + (Vector3)b2.Position) * 0.5f;
            var d = (Vector3)b1.Position - (Vector3)b2.Position;
            normal = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.UnitY;
        }

        // Spin counts too, so a body turning on the spot still has speed at the point. The result
        // is the whole relative speed, sliding included, not just the part along the normal.
        var v1 = (Vector3)b1.Velocity + Vector3.Cross(b1.AngularVelocity, point - (Vector3)b1.Position);
        var v2 = (Vector3)b2.Velocity + Vector3.Cross(b2.AngularVelocity, point - (Vector3)b2.Position);
        speed = (v1 - v2).Length();
    }

    /// <summary>Turns the contacts noted during the step into begin and end events.</summary>
    public void Process()
    {
        for (var i = 0; i < _raw.Count; i++)
        {
            var raw = _raw[i];
            // A begin also releases a pair still stored for its arbiter, so that no arbiter is
            // counted twice. An end for an unknown arbiter does nothing.
            if (_shapePairs.Remove(raw.Arbiter, out var ended))
            {
                Release(ended);
            }

            if (!raw.Begin
                || !_shapeOwners.TryGetValue(raw.Key1, out var c1)
                || !_shapeOwners.TryGetValue(raw.Key2, out var c2)
                || c1.Body == null
                || c2.Body == null)
            {
                continue;
            }

            // The normal points towards the first body; keep the first collider on that side.
            if (c1.Body.Body != raw.Arbiter.Body1)
            {
                (c1, c2) = (c2, c1);
            }

            var pair = new ShapePair(c1, c2, c1.Body.Owner, c2.Body.Owner);
            _shapePairs[raw.Arbiter] = pair;
            Hold(pair.First.GameObject, pair.Second, raw.Point, raw.Normal, raw.Speed);
            // A collider on a child object reports to the child and to the body's owner; the test
            // stops a double count when they are the same. If two child colliders touch one ground
            // object, the owner's count reaches 2, but it hears one begin, and one end after both
            // let go.
            if (pair.FirstOwner != pair.First.GameObject)
            {
                Hold(pair.FirstOwner, pair.Second, raw.Point, raw.Normal, raw.Speed);
            }

            Hold(pair.Second.GameObject, pair.First, raw.Point, -raw.Normal, raw.Speed);
            if (pair.SecondOwner != pair.Second.GameObject)
            {
                Hold(pair.SecondOwner, pair.First, raw.Point, -raw.Normal, raw.Speed);
            }
        }

        _raw.Clear();
    }

    /// <summary>Ends, now, every contact a collider takes part in (it is leaving the world or changing).</summary>
    public void EndContactsOf(Collider c)
    {
        // Matching keys are gathered first, so the table is not changed while it is walked. An end
        // the library reports later for such an arbiter finds no pair and is ignored.
        foreach (var entry in _shapePairs)
        {
            if (entry.Value.First == c || entry.Value.Second == c)
            {
                _endingPairs.Add(entry.Key);
            }
        }

        for (var i = 0; i < _endingPairs.Count; i++)
        {
            if (_shapePairs.Remove(_endingPairs[i], out var pair))
            {
                Release(pair);
            }
        }

        _endingPairs.Clear();
    }

    /// <summary>
    /// Uses the owners stored with the pair, so the same receivers are dropped that were held.
    /// </summary>
    private void Release(in ShapePair pair)
    {
        Drop(pair.First.GameObject, pair.Second);
        if (pair.FirstOwner != pair.First.GameObject)
        {
            Drop(pair.FirstOwner, pair.Second);
        }

        Drop(pair.Second.GameObject, pair.First);
        if (pair.SecondOwner != pair.Second.GameObject)
        {
            Drop(pair.SecondOwner, pair.First);
        }
    }

    private void Hold(GameObject receiver, Collider other, Vector3 point, Vector3 normal, float speed)
    {
        // A new entry starts at 0, so only the step from 0 to 1 queues a begin. The ref points
        // into the dictionary, which must not be added to while it is in use.
        ref var count = ref CollectionsMarshal.GetValueRefOrAddDefault(_contactCounts, (receiver, other.GameObject), out _);
        if (count.Pairs++ == 0)
        {
            count.Other = other;
            _events.Queue(PhysicsEventKind.ContactBegin, receiver, other, point, normal, speed);
        }
    }

    private void Drop(GameObject receiver, Collider other)
    {
        var key = (receiver, other.GameObject);
        ref var count = ref CollectionsMarshal.GetValueRefOrNullRef(_contactCounts, key);
        if (Unsafe.IsNullRef(ref count) || --count.Pairs > 0)
        {
            return;
        }

        // The end names the collider that the begin named, even if another one let go last. It is
        // read before the removal because count refers to the entry itself.
        var representative = count.Other;
        _contactCounts.Remove(key);
        _events.Queue(PhysicsEventKind.ContactEnd, receiver, representative, representative.Transform.Position, Vector3.Zero, 0f);
    }

    /// <summary>
    /// For an end only Begin and Arbiter are filled in.
    /// </summary>
    private struct RawContact
    {
        public bool Begin;
        public Arbiter Arbiter;
        public ulong Key1;
        public ulong Key2;
        public Vector3 Point;
        public Vector3 Normal;
        public float Speed;
    }

    private readonly record struct ShapePair(Collider First, Collider Second, GameObject FirstOwner, GameObject SecondOwner);

    private struct ContactCount
    {
        public int Pairs;
        public Collider Other;
    }
}
