using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;

namespace Kerbside.Game.Play;

/// <summary>Gives a level object the manager's hit material.</summary>
public sealed class GameManagerFinder : Behaviour
{
    public Material? hitMaterial;

    protected override void OnStart() => hitMaterial = Objects.FindFirst<Game_Manager>()?.hitMaterial;
}
