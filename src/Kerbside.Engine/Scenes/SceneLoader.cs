using Kerbside.Engine.Core;

namespace Kerbside.Engine.Scenes;

/// <summary>Scene loading for behaviours, on the current runtime.</summary>
public static class SceneLoader
{
    public static string ActiveName => Runtime.Current.Scenes.ActiveName;

    public static int ActivePosition => Runtime.Current.Scenes.Active?.Position ?? -1;

    /// <summary>Replaces the scene with the named one after this frame.</summary>
    public static void Load(string name) => Runtime.Current.Scenes.Load(name);

    /// <summary>Replaces the scene with the one at that list position after this frame.</summary>
    public static void Load(int position) => Runtime.Current.Scenes.Load(position);

    public static SceneLoadOperation LoadAsync(string name) => Runtime.Current.Scenes.LoadAsync(name);
}
