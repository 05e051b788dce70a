using Kerbside.Engine.Core;

namespace Kerbside.Game.Scenes;

/// <summary>A scene that holds only the kept services and a marker named after it, until its screen is built.</summary>
public static class PlaceholderScene
{
    public static Action For(string name) => () =>
    {
        PersistentServices.Build();
        _ = new GameObject(name + "Placeholder");
    };
}
