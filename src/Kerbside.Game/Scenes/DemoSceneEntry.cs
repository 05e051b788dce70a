namespace Kerbside.Game.Scenes;

/// <summary>The toolkit demo: lit shapes on a patch of car park and a panel of controls (reached with --scene Demo).</summary>
public static class DemoSceneEntry
{
    public const string Name = "Demo";

    public static void Build()
    {
        PersistentServices.Build();
        DemoScene.Build();
    }
}
