using Kerbside.Engine.Core;

namespace Kerbside.Game.Scenes;

/// <summary>
/// Keeps a short-lived moment going for a gallery picture (sparks, confetti), which would be over
/// by the time the picture is taken; it goes with the scene.
/// </summary>
internal sealed class GalleryLoop : Behaviour
{
    public Action? Each;

    public static void Start(Action each) => new GameObject("GalleryLoop").AddComponent<GalleryLoop>().Each = each;

    // Runs every frame until the next picture loads another scene.
    protected override void OnFrame() => Each?.Invoke();
}
