using Kerbside.Engine.Core;

namespace Kerbside.Engine.Tests.Ads;

/// <summary>A scene behaviour that notes each app pause and resume, as the game's would see them.</summary>
internal sealed class PauseRecorder : Behaviour
{
    public List<bool> Changes { get; } = [];

    protected internal override void OnAppPause(bool paused) => Changes.Add(paused);
}
