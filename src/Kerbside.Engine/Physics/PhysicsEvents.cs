using System.Numerics;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Physics;

/// <summary>
/// Contact and trigger events, collected while the world steps and handed out afterwards, one at a
/// time, checking before every call that the receiver still lives: a handler may destroy either
/// object, and the contacts that ends are queued behind and delivered in the same pass.
/// </summary>
internal sealed class PhysicsEvents
{
    private readonly List<PendingEvent> _pending = new(64);
    private readonly List<Contact> _contactPool = new(16);

    // Begins and enters that were not handed out because the other object had died first; their ends
    // and exits are held back too, so that a behaviour never hears of an end without its begin.
    private readonly HashSet<(bool Trigger, GameObject Receiver, GameObject Other)> _unannounced = new(8);
    private int _contactsLent;
    private bool _delivering;

    public void Queue(PhysicsEventKind kind, GameObject receiver, Collider other, Vector3 point, Vector3 normal, float speed) =>
        _pending.Add(new PendingEvent(kind, receiver, other, point, normal, speed));

    public void Deliver()
    {
        if (_delivering)
        {
            return;
        }

        _delivering = true;
        try
        {
            for (var i = 0; i < _pending.Count; i++)
            {
                DeliverOne(_pending[i]);
            }
        }
        finally
        {
            _pending.Clear();
            _contactsLent = 0;
            _delivering = false;
        }
    }

    private void DeliverOne(in PendingEvent e)
    {
        var receiver = e.Receiver;
        var isContact = e.Kind is PhysicsEventKind.ContactBegin or PhysicsEventKind.ContactEnd;
        var ending = e.Kind is PhysicsEventKind.ContactEnd or PhysicsEventKind.TriggerExit;
        if (ending && _unannounced.Count > 0 && _unannounced.Remove((!isContact, receiver, e.Other.GameObject)))
        {
            return;
        }

        if (!receiver.ActiveInHierarchy)
        {
            return;
        }

        // A begin or stay about an object that died before its turn is dropped; ends go out unless
        // their begin was dropped.
        if (!ending && !e.Other.GameObject.Alive())
        {
            if (e.Kind != PhysicsEventKind.TriggerStay)
            {
                _unannounced.Add((!isContact, receiver, e.Other.GameObject));
            }

            return;
        }

        var contact = isContact ? Lend(e) : null;
        var wanted = isContact ? HookSet.Contact : HookSet.Trigger;
        var comps = receiver.Components;
        for (var j = 0; j < comps.Count; j++)
        {
            if (!receiver.ActiveInHierarchy)
            {
                return;
            }

            if (comps[j] is not Behaviour b || !b.IsActiveAndEnabled || (b.Hooks & wanted) == 0)
            {
                continue;
            }

            try
            {
                switch (e.Kind)
                {
                    case PhysicsEventKind.ContactBegin:
                        b.OnContactBegin(contact!);
                        break;
                    case PhysicsEventKind.ContactEnd:
                        b.OnContactEnd(contact!);
                        break;
                    case PhysicsEventKind.TriggerEnter:
                        b.OnTriggerEnter(e.Other);
                        break;
                    case PhysicsEventKind.TriggerStay:
                        b.OnTriggerStay(e.Other);
                        break;
                    default:
                        b.OnTriggerExit(e.Other);
                        break;
                }
            }
            catch (Exception ex)
            {
                Log.Error($"{e.Kind} hook of {b} failed: {ex}");
            }
        }
    }

    private Contact Lend(in PendingEvent e)
    {
        Contact contact;
        if (_contactsLent < _contactPool.Count)
        {
            contact = _contactPool[_contactsLent];
            contact.GameObject = e.Other.GameObject;
            contact.Collider = e.Other;
            contact.Point = e.Point;
            contact.Normal = e.Normal;
            contact.RelativeSpeed = e.Speed;
        }
        else
        {
            contact = new Contact(e.Other.GameObject, e.Other, e.Point, e.Normal, e.Speed);
            _contactPool.Add(contact);
        }

        _contactsLent++;
        return contact;
    }

    private readonly record struct PendingEvent(PhysicsEventKind Kind, GameObject Receiver, Collider Other, Vector3 Point, Vector3 Normal, float Speed);
}

internal enum PhysicsEventKind
{
    ContactBegin,
    ContactEnd,
    TriggerEnter,
    TriggerStay,
    TriggerExit,
}
