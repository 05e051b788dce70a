/*
 * Delivers a clip event by reflection to the behaviours of an object. ClipBinding.Fire calls Send,
 * which walks the components, takes the method from a cache that Lookup fills, fits the argument
 * with Convert and invokes it. A throwing method or an unsuitable argument is logged, and the walk
 * goes on to the next behaviour.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Motion;

/// <summary>Calls an event's method on every behaviour of an object that has one, as a scene's event would.</summary>
internal static class ClipEventCalls
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    /// <summary>
    /// Keyed by runtime type, method name and whether the event has an argument, since that changes
    /// which overload wins. Null results are cached too, so a missing method is searched for once.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string, bool), MethodInfo?> _methods = new();

    /// <summary>True when at least one behaviour had the method.</summary>
    public static bool Send(GameObject target, ClipEvent e)
    {
        var found = false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.IsDestroyed)
            {
                continue;
            }

            var method = _methods.GetOrAdd((b.GetType(), e.Method, e.Argument != null), static key => Lookup(key.Item1, key.Item2, key.Item3));
            if (method == null)
            {
                continue;
            }

            // Set before the call, so a method that throws still counts as found and Fire does not
            // report it missing.
            found = true;
            try
            {
                var parameters = method.GetParameters();
                // A method without parameters is called even when the event has an argument, which
                // is then dropped.
                method.Invoke(b, parameters.Length == 0 ? null : [Convert(e.Argument, parameters[0].ParameterType)]);
            }
            catch (TargetInvocationException ex)
            {
                // Invoke wraps whatever the method threw, so the inner exception is the useful
                // one.
                Log.Error($"Animation event {b.GetType().Name}.{e.Method} failed: {ex.InnerException ?? ex}");
            }
            catch (ArgumentException ex)
            {
                Log.Error($"Animation event {b.GetType().Name}.{e.Method} cannot take '{e.Argument}': {ex.Message}");
            }
        }

        return found;
    }

    // With an argument, a one-parameter method is preferred; without one, a method without parameters.
    private static MethodInfo? Lookup(Type type, string name, bool hasArgument)
    {
        MethodInfo? fallback = null;
        foreach (var m in type.GetMethods(Flags))
        {
            if (m.Name != name || m.IsGenericMethodDefinition)
            {
                continue;
            }

            var count = m.GetParameters().Length;
            if (count == (hasArgument ? 1 : 0))
            {
                return m;
            }

            if (count <= 1)
            {
                // Remembers the first method with the other count; two or more parameters never
                // match. An event without an argument can thus reach a method taking an int, which
                // receives 0.
                fallback ??= m;
            }
        }

        return fallback;
    }

    private static object? Convert(object? value, Type target)
    {
        if (value == null)
        {
            // Value types cannot take null, so they get their default.
            return target.IsValueType ? Activator.CreateInstance(target) : null;
        }

        if (target.IsInstanceOfType(value))
        {
            return value;
        }

        try
        {
            // The invariant culture makes "0.5" parse the same on every machine.
            return System.Convert.ChangeType(value, target, CultureInfo.InvariantCulture);
        }
        catch (Exception ex) when (ex is InvalidCastException or FormatException or OverflowException)
        {
            // Rethrown as the type that Send catches and logs.
            throw new ArgumentException(ex.Message, ex);
        }
    }
}
