using System.Runtime.CompilerServices;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Rendering;

/// <summary>
/// The cameras, renderers and lights of one runtime that are active in the hierarchy, kept up to
/// date as objects activate, deactivate and die, so drawing never searches the scene.
/// </summary>
internal sealed class RenderWorld
{
    private static readonly ConditionalWeakTable<Runtime, RenderWorld> _worlds = [];

    public List<Camera> Cameras { get; } = new(4);

    public List<MeshRenderer> Renderers { get; } = new(256);

    public List<Light> Lights { get; } = new(2);

    public List<SpotLight> SpotLights { get; } = new(4);

    public int Quality { get; set; } = 3;

    /// <summary>Bumps when a renderer joins or leaves, so the drawing order is worked out again.</summary>
    public int RenderersVersion { get; private set; }

    public static RenderWorld Of(Runtime runtime) => _worlds.GetValue(runtime, static _ => new RenderWorld());

    public void SetListed(Camera c, bool listed) => SetListed(Cameras, c, listed);

    public void SetListed(Light l, bool listed) => SetListed(Lights, l, listed);

    public void SetListed(SpotLight l, bool listed) => SetListed(SpotLights, l, listed);

    public void SetListed(MeshRenderer r, bool listed)
    {
        if (SetListed(Renderers, r, listed))
        {
            RenderersVersion++;
        }
    }

    public Light? Sun()
    {
        foreach (var l in Lights)
        {
            if (l.Enabled)
            {
                return l;
            }
        }

        return null;
    }

    public Camera? MainCamera()
    {
        Camera? onScreen = null;
        foreach (var c in Cameras)
        {
            if (!c.Enabled)
            {
                continue;
            }

            if (c.CompareTag(Camera.MainCameraTag))
            {
                return c;
            }

            onScreen ??= c.TargetTexture == null ? c : null;
        }

        return onScreen;
    }

    private static bool SetListed<T>(List<T> list, T item, bool listed)
        where T : class
    {
        var i = list.IndexOf(item);
        if (listed && i < 0)
        {
            list.Add(item);
            return true;
        }

        if (!listed && i >= 0)
        {
            list.RemoveAt(i);
            return true;
        }

        return false;
    }
}
