using Kerbside.Engine.Core;

namespace Kerbside.Game.Play;

/// <summary>Shows and hides scene objects that the scene may have left unset.</summary>
internal static class Shown
{
    public static void Set(GameObject? target, bool shown)
    {
        if (target.Alive())
        {
            target.SetActive(shown);
        }
    }

    public static void Set(Component? target, bool shown)
    {
        if (target.Alive())
        {
            target.GameObject.SetActive(shown);
        }
    }
}
