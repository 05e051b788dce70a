/*
 * Answers searches by component type, name path, ancestor chain and tag with a linear walk over
 * the registry's object list. That list is in creation order, so the oldest match comes first.
 * Destroyed objects can stay in the list until it is compacted, so each search skips them itself.
 * No search runs hooks, so the list does not change during a walk.
 */
namespace Kerbside.Engine.Core;

internal sealed partial class ObjectRegistry
{
    public T? FindFirst<T>(bool includeInactive)
        where T : class
    {
        foreach (var go in _all)
        {
            if (go.IsDestroyed || (!includeInactive && !go.ActiveInHierarchy))
            {
                continue;
            }

            // Within one object the component added first wins; across objects the older object
            // wins.
            var c = go.GetComponent<T>();
            if (c != null)
            {
                return c;
            }
        }

        return null;
    }

    public List<T> FindAll<T>(bool includeInactive)
        where T : class
    {
        var found = new List<T>();
        foreach (var go in _all)
        {
            if (!go.IsDestroyed && (includeInactive || go.ActiveInHierarchy))
            {
                go.GetComponents(found);
            }
        }

        return found;
    }

    /// <summary>
    /// First live, active object with the name, or with the last name of a path "A/B/C" whose
    /// direct parents carry the names before it.
    /// </summary>
    public GameObject? FindByPath(string path)
    {
        // Empty parts are dropped, so "/A//B" reads as "A/B", and a path of slashes alone finds
        // nothing.
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
        {
            return null;
        }

        foreach (var go in _all)
        {
            // The active test stands last because it climbs the parents, while the other two are
            // cheap and reject most candidates.
            if (go.IsDestroyed || go.Name != parts[^1] || !go.ActiveInHierarchy)
            {
                continue;
            }

            var t = go.Transform.Parent;
            var ok = true;
            // For "A/B/C" a candidate named C needs B as its parent (i = 1) and A as its
            // grandparent (i = 0). A need not be a root.
            for (var i = parts.Length - 2; i >= 0; i--)
            {
                if (t == null || t.GameObject.Name != parts[i])
                {
                    ok = false;
                    break;
                }

                t = t.Parent;
            }

            if (ok)
            {
                return go;
            }
        }

        return null;
    }

    /// <summary>
    /// Objects named by a chain "A/B" where each name is an ancestor (at any depth) of the next,
    /// live ones only, in creation order. The automation driver picks from these.
    /// </summary>
    public List<GameObject> FindByAncestorChain(string chain)
    {
        var parts = chain.Split('/', StringSplitOptions.RemoveEmptyEntries);
        var found = new List<GameObject>();
        if (parts.Length == 0)
        {
            return found;
        }

        foreach (var go in _all)
        {
            if (go.IsDestroyed || go.Name != parts[^1])
            {
                continue;
            }

            // Inactive objects count here, unlike in FindByPath. For "A/C" with C under B under A,
            // next starts at 0, B leaves it there and A takes it to -1, a match. A single name
            // starts at -1 and matches at once.
            var next = parts.Length - 2;
            for (var t = go.Transform.Parent; t != null && next >= 0; t = t.Parent)
            {
                // Taking the nearest ancestor that fits loses no match, as it leaves the most
                // ancestors for the names still to be found.
                if (t.GameObject.Name == parts[next])
                {
                    next--;
                }
            }

            if (next < 0)
            {
                found.Add(go);
            }
        }

        return found;
    }

    public List<GameObject> FindAllWithTag(string tag)
    {
        var found = new List<GameObject>();
        foreach (var go in _all)
        {
            if (!go.IsDestroyed && go.Tag == tag && go.ActiveInHierarchy)
            {
                found.Add(go);
            }
        }

        return found;
    }
}
