using System.Collections;
using Kerbside.Engine.Core;
using Kerbside.Engine.Scenes;
using Kerbside.Engine.Timing;

namespace Kerbside.Game.Scenes;

/// <summary>A stand-in first scene until the real start-up chain exists: it moves on after a second.</summary>
public static class BootScene
{
    public const string Name = "Boot";

    public static void Build()
    {
        PersistentServices.Build();
        var go = new GameObject("Boot");
        go.AddComponent<MoveOnAfterDelay>().Target = DemoSceneEntry.Name;
    }

    /// <summary>Loads <see cref="Target"/> once <see cref="Delay"/> scaled seconds have passed.</summary>
    public sealed class MoveOnAfterDelay : Behaviour
    {
        public string Target { get; set; } = "";

        public float Delay { get; set; } = 1f;

        protected override void OnStart() => StartRoutine(MoveOn());

        private IEnumerator MoveOn()
        {
            yield return new WaitSeconds(Delay);
            SceneLoader.Load(Target);
        }
    }
}
