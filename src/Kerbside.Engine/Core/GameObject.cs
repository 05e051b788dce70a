/*
 * Keeps one object's components and answers lookups over them and over the transform tree. The
 * constructor puts the transform in place, registers the object with the current runtime and only
 * then links the parent. Adding a component or switching the active flag changes local state first
 * and then hands over to the runtime's object registry, which decides what hooks run. Lookups call
 * no hooks: they read the component list and follow child or parent transforms, skipping destroyed
 * components.
 */
namespace Kerbside.Engine.Core;

/// <summary>
/// A scene object: a name, a tag, a transform and a list of components. Objects belong to the scene
/// that was active when they were made, unless they are kept across loads.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Runtime = Runtime.Current;
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        // Registration waits until the transform is attached, because registry walks read the
        // transform of what they hold. While a build is open it also sets IsBuilding, which holds
        // back hooks for components added next.
        Id = Runtime.Objects.Register(this);
        if (parent != null)
        {
            Transform.SetParent(parent, keepWorldPose: false);
        }
    }

    internal Runtime Runtime { get; }

    /// <summary>Creation order; finds walk objects in this order.</summary>
    internal long Id { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    /// <summary>True while the object survives scene loads.</summary>
    public bool IsKept { get; internal set; }

    /// <summary>Set while a scene builder or template is still filling in this object's settings.</summary>
    internal bool IsBuilding { get; set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            // One switched-off ancestor is enough: with A off and its child B on, B's own flag
            // passes, A's fails, and B reads as inactive.
            for (var t = Transform; t != null; t = t.Parent)
            {
                if (!t.GameObject._activeSelf)
                {
                    return false;
                }
            }

            return !IsDestroyed;
        }
    }

    public IReadOnlyList<Component> Components => _components;

    internal List<Component> ComponentList => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (IsDestroyed || _activeSelf == value)
        {
            return;
        }

        // Under an inactive parent the effective state does not change, so only the flag is
        // stored. The registry reads that flag later, when an ancestor becomes active and the
        // change travels down.
        var parentActive = Transform.Parent == null || Transform.Parent.GameObject.ActiveInHierarchy;
        _activeSelf = value;
        if (parentActive)
        {
            Runtime.Objects.OnActiveChanged(this, value);
        }
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    public T AddComponent<T>(T component)
        where T : Component
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {typeof(T).Name} to destroyed object '{Name}'.");
        }

        if (component is Transform)
        {
            throw new InvalidOperationException("An object has exactly one transform.");
        }

        // Owner and list entry come before the hooks, so a hook can use GameObject and find its
        // own component through GetComponent. The registry call comes last because it may run the
        // creation and enable hooks.
        component.Attach(this);
        _components.Add(component);
        component.OnAttached();
        Runtime.Objects.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        // The first match in the order of adding wins, with the transform at the front. T may be
        // an interface, since the test is a plain type match.
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>
    /// Matches are appended and the list is not cleared, which lets GetComponentsInChildren gather
    /// a whole tree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> into)
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                into.Add(match);
            }
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // The recursion repeats this test for each child, so an inactive child hides its whole
        // subtree unless includeInactive is set.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        // Depth first: a match deep under the first child is returned before the second child is
        // looked at.
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(into);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.GetComponentsInChildren(into, includeInactive);
        }
    }

    /// <summary>
    /// The search starts at this object itself, then climbs to the root; active state plays no
    /// part.
    /// </summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>First live object with this name, or a name path "A/B" (B a direct child of an A).</summary>
    public static GameObject? Find(string nameOrPath) => Runtime.Current.Objects.FindByPath(nameOrPath);

    /// <summary>Every live, active object with this tag, in creation order.</summary>
    public static List<GameObject> FindAllWithTag(string tag) => Runtime.Current.Objects.FindAllWithTag(tag);

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;

    /// <summary>
    /// Only drops the list entry; the registry has run the hooks and marked the component destroyed
    /// before it calls this.
    /// </summary>
    internal void RemoveComponentEntry(Component c) => _components.Remove(c);
}
