using Kerbside.Engine.Core;

namespace Kerbside.Engine.Hosts;

/// <summary>The immediate-mode overlay's place among the screen layers: above canvases, below the fade.</summary>
internal sealed class WindowOverlayLayer(Runtime runtime) : ScreenLayer
{
    public override int Order => OverlayOrder;

    public override void DrawScreen(int width, int height) => runtime.RunOverlayHooks();
}
