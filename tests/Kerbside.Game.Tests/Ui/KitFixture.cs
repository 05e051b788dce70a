using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Tests.Ui;

/// <summary>A headless runtime with one 1920x1080 canvas to build kit pieces on.</summary>
internal sealed class KitFixture : TestRuntime
{
    public KitFixture()
    {
        Runtime.Screen.Width = 1920;
        Runtime.Screen.Height = 1080;
        Canvas = new GameObject("Canvas");
        Canvas.AddComponent<Canvas>();
    }

    public GameObject Canvas { get; }

    public UiModule Module => UiModule.For(Runtime);
}
