namespace Kerbside.Engine.Core;

/// <summary>A part of a scene object. Components live and die with their object.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    public bool CompareTag(string tag) => GameObject.Tag == tag;

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>Called when the component is added, before any behaviour hook; for engine components.</summary>
    internal virtual void OnAttached()
    {
    }

    /// <summary>Called once when the owning object is destroyed, after the behaviour hooks ran.</summary>
    internal virtual void OnDetached()
    {
    }

    /// <summary>Called when the object's active-in-hierarchy state changes; for engine components.</summary>
    internal virtual void OnActiveChanged(bool active)
    {
    }

    public override string ToString() => $"{GetType().Name} on {_gameObject?.Name ?? "(detached)"}";
}
