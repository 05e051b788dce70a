using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.Play.Hud;
using Kerbside.Game.Ui.Kit;
using Kerbside.Game.Ui.Motion;
using static Kerbside.Engine.Ui.Anchors;

namespace Kerbside.Game.Scenes;

public sealed partial class ParkingScene
{
    /// <summary>
    /// On the first turning level: a pointer over the steering, then on the zone. It lies over the
    /// driving widgets and takes no presses, so the wheel under it still turns.
    /// </summary>
    private void BuildSteerHint()
    {
        var layer = Kit.Stretch(_gamePlayPanel, "SteerHint");
        var hint = layer.AddComponent<SteerHint>();
        hint.mobile = _mobile;
        if (_mobile.steeringWheel is { } wheel)
        {
            hint.WheelLeft = Kit.Child(wheel.GameObject, "SteerHintLeft").Size(10, 10).At(Left, 70, 0).Transform;
            hint.WheelRight = Kit.Child(wheel.GameObject, "SteerHintRight").Size(10, 10).At(Right, -70, 0).Transform;
        }

        hint.ZoneMark = Kit.Child(layer, "SteerHintZone").Size(10, 10).At(Top, 0, 300).Pivot(0.5f, 0.5f).GetComponent<RectTransform>();
        hint.Top = Kit.BelowBanner + 160;

        hint.SteerPointer = Pointer(layer, "SteerPointer", "STEER", 420, above: true);
        hint.ZonePointer = Pointer(layer, "ZonePointer", "PARK HERE", 700, above: false);
    }

    /// <summary>A sunflower touch ring with its caption over or under it, moving at <paramref name="speed"/> canvas units a second; built off.</summary>
    private static TutorialMoveToTarget Pointer(GameObject layer, string name, string caption, float speed, bool above)
    {
        var go = Kit.Child(layer, name).Size(130, 130).At(Centre, 0, 0).Pivot(0.5f, 0.5f);
        Kit.Picture(Kit.Child(go, "Shade").Size(150, 150), Palette.Ink.WithAlpha(0.35f), Shapes.Circle).RaycastTarget = false;
        Kit.Picture(Kit.Child(go, "Ring").Size(130, 130), Palette.Sunflower, Shapes.Ring(0.22f)).RaycastTarget = false;
        Kit.Picture(Kit.Child(go, "Dot").Size(46, 46), Palette.White, Shapes.Circle).RaycastTarget = false;
        var chip = UiKit.DarkChip(go, "Caption", new Vector2(caption.Length * 20 + 60, 58)).At(above ? Top : Bottom, 0, above ? -70 : 70);
        chip.RaycastTarget = false;
        UiKit.Heading(chip.GameObject, "Text", caption, TypeSizes.Small, Palette.Sunflower).Fill(8, 4, 8, 4);
        Kit.Pulse(go, 1.08f, 0.9f);

        var pointer = go.AddComponent<TutorialMoveToTarget>();
        pointer.selectTargetPositionType = TutorialMoveToTarget.TargetPositionType.ViewPort;
        pointer.selectAnimationType = TutorialMoveToTarget.AnimationLoopType.Yoyo;
        pointer.speed = speed;
        pointer.intervalInSeconds = 0.35f;
        go.SetActive(false);
        return pointer;
    }
}
