using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;

namespace Kerbside.Game.Play;

/// <summary>A checkpoint volume: it goes away as soon as anything passes into it.</summary>
public sealed class CheckPoints : Behaviour
{
    public Game_Manager? gameManager;

    protected override void OnStart() => gameManager = Objects.FindFirst<Game_Manager>();

    protected override void OnTriggerEnter(Collider other) => Objects.Destroy(GameObject);
}
