namespace Kerbside.Engine.Tests.Window;

/// <summary>The game has one window at a time, so window tests take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
