using System.Numerics;

namespace Kerbside.Engine.Core;

/// <summary>Creating, finding and destroying objects of the current runtime.</summary>
public static class Objects
{
    private static ObjectRegistry Registry => Runtime.Current.Objects;

    /// <summary>Destroys at the end of this frame, or after a delay in scaled seconds.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (target.Alive())
        {
            Registry.Destroy(target, delay);
        }
    }

    /// <summary>Destroys at once: hooks run and the object is dead when this returns.</summary>
    public static void DestroyNow(EngineObject? target)
    {
        if (target.Alive())
        {
            Registry.DestroyNow(target);
        }
    }

    /// <summary>Keeps the object's whole tree alive across scene loads.</summary>
    public static void KeepAcrossLoads(GameObject go) => Registry.KeepAcrossLoads(go);

    /// <summary>First live component of the type on an active object (kept objects included), in creation order.</summary>
    public static T? FindFirst<T>(bool includeInactive = false)
        where T : class => Registry.FindFirst<T>(includeInactive);

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class => Registry.FindAll<T>(includeInactive);

    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        template.Instantiate(position, rotation, parent);

    public static GameObject Instantiate(Template template, Transform? parent = null) =>
        template.Instantiate(null, null, parent);

    /// <summary>
    /// Builds objects whose creation hooks wait until the scope closes, so settings written by the
    /// builder are in place when the hooks run.
    /// </summary>
    public static IDisposable Build() => Registry.BeginBuild();
}
