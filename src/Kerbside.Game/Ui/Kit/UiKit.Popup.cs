using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Ui.Kit;

public static partial class UiKit
{
    /// <summary>
    /// A popup over the whole parent, built hidden: a dim backdrop that swallows clicks, a soft
    /// shadow and a panel of <paramref name="panelSize"/> in the middle, and a round close button
    /// named <paramref name="closeName"/> on its top-right corner that hides the popup (callers
    /// may rebind it to their own operation). Call <see cref="PopupFrame.Show"/> to open it, or, in
    /// <see cref="PopupMode.Switched"/>, switch it on; a switched popup also carries the animator
    /// whose "Hide" plays it out.
    /// </summary>
    public static PopupFrame Popup(GameObject parent, string name, Vector2 panelSize, string closeName = "CloseButton", PopupMode mode = PopupMode.Framed)
    {
        var root = Child(parent, name);
        root.GetComponent<RectTransform>()!.Stretch();
        var group = root.AddComponent<CanvasGroup>();
        var frame = root.AddComponent<PopupFrame>();
        frame.Group = group;
        frame.Mode = mode;
        if (mode == PopupMode.Switched)
        {
            frame.Signal = root.AddComponent<Animator>();
            frame.Signal.Controller = HideSignal();
        }

        var dim = NewImage(root, "Dim", null, Palette.Dim);
        dim.RectTransform.Stretch();

        var shadow = NewImage(root, "Shadow", Shapes.Shadow(PanelRadius, PopupFrame.ShadowSoftness), new Color(0, 0, 0, 0.35f));
        shadow.RaycastTarget = false;
        shadow.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, PopupFrame.ShadowDrop), panelSize + new Vector2(PopupFrame.ShadowSoftness * 2));
        frame.Shadow = shadow;

        var panel = Panel(root, "Panel", panelSize);
        frame.Panel = panel;

        var close = RoundButton(panel.GameObject, closeName, IconKind.Close, ButtonKind.Danger, PopupFrame.CloseSize);
        close.RectTransform.Place(new Vector2(1, 0), new Vector2(PopupFrame.CloseOut, -PopupFrame.CloseOut), close.RectTransform.SizeDelta);
        close.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        close.OnClick.AddListener(frame.Hide);
        frame.Close = close;

        root.SetActive(false);
        return frame;
    }

    // Only the parameter matters: the frame plays the motion itself.
    private static AnimatorController HideSignal()
    {
        var controller = new AnimatorController().AddBool(PopupFrame.HideParameter);
        controller.DefaultState = controller.AddState("Shown");
        return controller;
    }
}
