using Kerbside.Engine.Core;
using Kerbside.Game.State;

namespace Kerbside.Game.Tests.State;

/// <summary>
/// A first run of the game in a data folder of its own that stops after every save, reporting it on
/// standard output, until a line arrives on standard input; a test kills it at that moment.
/// </summary>
internal static class FirstRunChild
{
    public const string Verb = "first-run";
    public const string SavedLine = "saved";

    public static int Run(string dataDir)
    {
        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = dataDir });
        runtime.Preferences.Saved += written =>
        {
            Console.WriteLine(written ? SavedLine : "failed");
            Console.ReadLine();
        };

        new GameObject("GlobalGameObject").AddComponent<GlobalGameObject>();
        Console.WriteLine("done");
        return 0;
    }
}
