namespace Kerbside.Game.Play;

/// <summary>The tags that level objects carry and the player vehicle reacts to (compared exactly).</summary>
public static class PlayTags
{
    public const string Hurdles = "Hurdles";
    public const string Lifter = "Lifter";
    public const string Lift = "lift";
    public const string PunctureBreaker = "PunctureBreaker";
    public const string ContainerGate = "ContainerGate";
    public const string MainContainer = "MainContainer";
    public const string EndPoint = "EndPoint";
}
