using Kerbside.Engine.Motion;
using Kerbside.Engine.Rendering;

namespace Kerbside.Game.Flow;

/// <summary>The game's fades: opaque black, half a second each way unless a screen asks for slower.</summary>
public static class Fades
{
    public const float Speed = 2f;

    public static readonly Color Black = new(0, 0, 0, 1);

    /// <summary>Fades to the scene; ignored (false) while another fade runs.</summary>
    public static bool FadeToScene(string scene, float speedFactor = Speed) =>
        SceneFade.FadeToScene(scene, Black, speedFactor);
}
