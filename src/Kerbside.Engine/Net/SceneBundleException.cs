namespace Kerbside.Engine.Net;

/// <summary>A scene bundle that fails its checks; the message says which and why.</summary>
public sealed class SceneBundleException(string message) : Exception(message)
{
}
