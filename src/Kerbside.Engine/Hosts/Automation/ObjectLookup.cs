/*
 * Turns the names in a script into live objects, elements and components, and turns their values
 * back into text a script can print or compare. Lookups return null when nothing fits, which
 * leaves the wording of the failure to the caller. For a field check the runner goes through
 * FindComponent, TryReadMember, Format and SameValue in that order. The class keeps no state, so a
 * repeated call sees objects that were created, hidden or destroyed since the last one.
 */
using System.Globalization;
using System.Reflection;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;

namespace Kerbside.Engine.Hosts.Automation;

/// <summary>How scripts name things: objects by name or ancestor chain, components by type name.</summary>
internal static class ObjectLookup
{
    /// <summary>The first live and visible match, else the first live one.</summary>
    public static GameObject? FindObject(Runtime runtime, string name)
    {
        var matches = runtime.Objects.FindByAncestorChain(name);
        foreach (var go in matches)
        {
            if (IsShown(go))
            {
                return go;
            }
        }

        // The fallback may be inactive or hidden, so a caller that needs a shown object must still
        // test it with IsShown.
        return matches.Count > 0 ? matches[0] : null;
    }

    /// <summary>A live, visible, interactable element named so, or whose click calls an operation of that name.</summary>
    public static UiElement? FindElement(Runtime runtime, string name)
    {
        foreach (var go in runtime.Objects.FindByAncestorChain(name))
        {
            var element = Usable(go);
            if (element != null)
            {
                return element;
            }
        }

        // Operation names are tried only after no object of that name proved usable, so an
        // object's own name wins over an operation spelled the same.
        foreach (var go in runtime.Objects.All)
        {
            if (go.IsDestroyed || !go.ActiveInHierarchy)
            {
                continue;
            }

            foreach (var c in go.Components)
            {
                if (c is UiElement { IsVisible: true, Interactable: true } e && e.OperationName == name)
                {
                    return e;
                }
            }
        }

        return null;
    }

    /// <summary>Active in the hierarchy and, for screen elements, visible.</summary>
    public static bool IsShown(GameObject go)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy)
        {
            return false;
        }

        // An object without a UiElement has no visibility of its own, so being active is enough
        // for it.
        var element = go.GetComponent<UiElement>();
        return element == null || element.IsVisible;
    }

    /// <summary>First live component whose type is named so, preferring ones on active objects.</summary>
    public static Component? FindComponent(Runtime runtime, string typeName)
    {
        // Remembers the first match on an inactive object while the search goes on; a match on an
        // active object returns at once and beats it, even when it comes later in the list.
        Component? inactive = null;
        foreach (var go in runtime.Objects.All)
        {
            if (go.IsDestroyed)
            {
                continue;
            }

            foreach (var c in go.Components)
            {
                // The runtime type is compared by exact name, with or without namespace, so the
                // name of a base class does not find a derived component.
                var t = c.GetType();
                if (!c.IsDestroyed && (t.Name == typeName || t.FullName == typeName))
                {
                    if (go.ActiveInHierarchy)
                    {
                        return c;
                    }

                    inactive ??= c;
                }
            }
        }

        return inactive;
    }

    /// <summary>The text an object shows: the string Value or Text of its first component that has one.</summary>
    public static string? ShownText(GameObject go)
    {
        foreach (var c in go.Components)
        {
            var t = c.GetType();
            // Asking for a string property passes over a Value of another type, such as a slider's
            // number, and goes on to Text.
            var p = t.GetProperty("Value", typeof(string)) ?? t.GetProperty("Text", typeof(string));
            if (p != null)
            {
                // The first component with such a member decides, even if its value is null; later
                // components are not asked.
                return (string?)p.GetValue(c);
            }

            var f = t.GetField("text", BindingFlags.Public | BindingFlags.Instance);
            if (f?.FieldType == typeof(string))
            {
                return (string?)f.GetValue(c);
            }
        }

        return null;
    }

    /// <summary>
    /// Looks for a field first and then a property, private and static ones included, so scripts
    /// can check inner state. Private members declared in a base class are not found, because
    /// reflection does not return them for the derived type.
    /// </summary>
    public static bool TryReadMember(object target, string member, out object? value)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
        var t = target.GetType();
        var field = t.GetField(member, flags);
        if (field != null)
        {
            value = field.GetValue(field.IsStatic ? null : target);
            return true;
        }

        var prop = t.GetProperty(member, flags);
        // An indexer needs arguments that a script line cannot give, so it counts as not found.
        if (prop != null && prop.GetIndexParameters().Length == 0)
        {
            value = prop.GetValue(target);
            return true;
        }

        value = null;
        return false;
    }

    /// <summary>How a value prints in scripts: invariant numbers, lower-case booleans, names of objects.</summary>
    public static string Format(object? value) => value switch
    {
        null => "null",
        bool b => b ? "true" : "false",
        float f => f.ToString(CultureInfo.InvariantCulture),
        double d => d.ToString(CultureInfo.InvariantCulture),
        EngineObject o when !o.Alive() => "null",
        GameObject g => g.Name,
        Component c => c.Name,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    /// <summary>Equal as text, as numbers (to 1e-4), or as booleans.</summary>
    public static bool SameValue(string found, string expected)
    {
        if (found == expected || string.Equals(found, expected, StringComparison.OrdinalIgnoreCase) && found is "true" or "false" or "True" or "False")
        {
            return true;
        }

        // The tolerance is 1e-4 up to an expected size of 1 and grows in proportion above it:
        // 1.00005 matches 1, and 5000.4 matches 5000, where 0.5 is allowed.
        return double.TryParse(found, NumberStyles.Float, CultureInfo.InvariantCulture, out var a)
            && double.TryParse(expected, NumberStyles.Float, CultureInfo.InvariantCulture, out var b)
            && Math.Abs(a - b) <= 1e-4 * Math.Max(1.0, Math.Abs(b));
    }

    /// <summary>
    /// Skips hidden or disabled elements one by one, so an object with several elements yields the
    /// first that is both visible and interactable.
    /// </summary>
    private static UiElement? Usable(GameObject go)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy)
        {
            return null;
        }

        foreach (var c in go.Components)
        {
            if (c is UiElement { IsVisible: true, Interactable: true } e)
            {
                return e;
            }
        }

        return null;
    }
}
