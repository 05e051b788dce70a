using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Ui;
using Kerbside.Game.Ui.Kit;

namespace Kerbside.Game.Scenes;

/// <summary>
/// Puts a screen into the state a gallery picture shows, once every start hook of the scene has
/// run: buttons revealed, a popup open and at rest rather than mid-animation.
/// </summary>
internal sealed class GalleryPose : Behaviour
{
    public Action? Pose;

    private bool _done;

    /// <summary>A new pose for the scene just loaded.</summary>
    public static void After(Action pose) => new GameObject("GalleryPose").AddComponent<GalleryPose>().Pose = pose;

    /// <summary>Shows an object and brings any popup motion below it to rest at once.</summary>
    public static void ShowAtRest(GameObject? go)
    {
        if (go == null)
        {
            return;
        }

        if (go.GetComponent<PopupFrame>() is { } popup)
        {
            popup.ShowNow();
            return;
        }

        go.SetActive(true);
        var animator = go.GetComponent<Animator>();
        if (animator != null)
        {
            animator.Enabled = false;
        }

        var group = go.GetComponent<CanvasGroup>();
        if (group != null)
        {
            group.Alpha = 1f;
        }

        for (var i = 0; i < go.Transform.ChildCount; i++)
        {
            go.Transform.GetChild(i).LocalScale = System.Numerics.Vector3.One;
        }
    }

    protected override void OnAfterFrame()
    {
        if (_done)
        {
            return;
        }

        _done = true;
        Pose?.Invoke();
    }
}
