using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Tests.Ui;

/// <summary>A headless runtime with one 1920x1080 canvas to build kit pieces on.</summary>
internal sealed class KitFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public KitFixture()
    {
        Runtime = new Runtime();
        Runtime.Screen.Width = 1920;
        Runtime.Screen.Height = 1080;
        Canvas = new GameObject("Canvas");
        Canvas.AddComponent<Canvas>();
    }

    public Runtime Runtime { get; }

    public GameObject Canvas { get; }

    public UiModule Module => UiModule.For(Runtime);

    public void StepSeconds(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            Runtime.RunFrame(Frame);
        }
    }

    public void Dispose() => Runtime.Dispose();
}
