using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Rendering;

namespace Kerbside.Game.Flow;

/// <summary>A button that fades to a scene in the colour of its choice, over a second.</summary>
public sealed class DemoScript : Behaviour
{
    public string scene = "";
    public Color loadToColor = new(1, 1, 1, 1);

    public void GoFade() => SceneFade.FadeToScene(scene, loadToColor, 1f);
}
