using Kerbside.Engine.Core;

namespace Kerbside.Game.Scenes;

/// <summary>The toolkit demo, until the game's own scenes take its place.</summary>
public static class DemoSceneEntry
{
    public const string Name = "Demo";

    public static void Build()
    {
        PersistentServices.Build();
        var marker = new GameObject("DemoRoot");
        marker.Tag = "Demo";
    }
}
