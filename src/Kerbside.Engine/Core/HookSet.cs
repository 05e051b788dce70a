/*
 * Finds out which Behaviour hooks a type overrides, so the registry can list a behaviour only for
 * the hooks it implements. For looks the type up in a shared cache and on a miss runs Scan, which
 * asks Overrides about each hook by name and combines the answers into flags.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Kerbside.Engine.Core;

/// <summary>Which hooks a behaviour type overrides, found once per type by reflection.</summary>
[Flags]
internal enum HookSet
{
    /// <summary>
    /// Each hook group has its own bit, so masking a set with one value gives zero exactly when
    /// that group is not overridden.
    /// </summary>
    None = 0,
    Frame = 1 << 0,
    AfterFrame = 1 << 1,
    PhysicsStep = 1 << 2,
    Contact = 1 << 3,
    Trigger = 1 << 4,
    AppPause = 1 << 5,
    Overlay = 1 << 6,
    Start = 1 << 7,
}

internal static class HookScanner
{
    /// <summary>
    /// Threads racing on a new type may both scan it, which is harmless because the result depends
    /// on the type alone.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, HookSet> _cache = new();

    public static HookSet For(Type type) => _cache.GetOrAdd(type, Scan);

    private static HookSet Scan(Type type)
    {
        var set = HookSet.None;
        if (Overrides(type, nameof(Behaviour.OnFrame)))
        {
            set |= HookSet.Frame;
        }

        if (Overrides(type, nameof(Behaviour.OnAfterFrame)))
        {
            set |= HookSet.AfterFrame;
        }

        if (Overrides(type, nameof(Behaviour.OnPhysicsStep)))
        {
            set |= HookSet.PhysicsStep;
        }

        // Either contact hook sets the shared flag, so the flag does not tell which of the two is
        // overridden.
        if (Overrides(type, nameof(Behaviour.OnContactBegin)) || Overrides(type, nameof(Behaviour.OnContactEnd)))
        {
            set |= HookSet.Contact;
        }

        if (Overrides(type, nameof(Behaviour.OnTriggerEnter)) || Overrides(type, nameof(Behaviour.OnTriggerExit))
            || Overrides(type, nameof(Behaviour.OnTriggerStay)) || Overrides(type, nameof(Behaviour.OnTriggerEnter2D))
            || Overrides(type, nameof(Behaviour.OnTriggerExit2D)))
        {
            set |= HookSet.Trigger;
        }

        if (Overrides(type, nameof(Behaviour.OnAppPause)))
        {
            set |= HookSet.AppPause;
        }

        if (Overrides(type, nameof(Behaviour.OnOverlay)))
        {
            set |= HookSet.Overlay;
        }

        if (Overrides(type, nameof(Behaviour.OnStart)))
        {
            set |= HookSet.Start;
        }

        return set;
    }

    /// <summary>
    /// Climbs from the type towards Behaviour and stops before it, since Behaviour's own
    /// declarations would match for every type. If B derives from A and only A overrides OnFrame, B
    /// still counts.
    /// </summary>
    private static bool Overrides(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                // The base definition must lead back to Behaviour, so a method that merely shares
                // the name, by hiding or overloading, does not count.
                if (m.Name == name && m.GetBaseDefinition().DeclaringType == typeof(Behaviour))
                {
                    return true;
                }
            }
        }

        return false;
    }
}
