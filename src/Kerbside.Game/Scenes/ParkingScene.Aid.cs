using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.Play.Aid;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Engine.Ui.Anchors;

namespace Kerbside.Game.Scenes;

// The parking aid: its sensor diagram low on the left, beside the steering, and the guide lines behind the car.
public sealed partial class ParkingScene
{
    private const float ArcSweep = 17f;
    private const float ArcPitch = 20f;

    private void BuildParkingAid()
    {
        var chip = UiKit.DarkChip(_gamePlayPanel, "SensorDiagram", new Vector2(200, 300)).At(BottomLeft, 430, -Margin);
        var diagram = chip.GameObject.AddComponent<SensorDiagram>();
        var arcs = new Image[2 * ProximitySensors.ZonesPerEnd];

        // The car from above, its nose up; the front arcs fan out over the nose, the rear under the tail.
        var car = Kit.Child(chip.GameObject, "Car").Size(56, 110);
        Kit.Picture(car, Palette.White, Shapes.RoundedPanel(20)).RaycastTarget = false;
        var front = Kit.Child(chip.GameObject, "FrontArcs").Size(170, 170).At(Centre, 0, -55).Pivot(0.5f, 0.5f);
        var rear = Kit.Child(chip.GameObject, "RearArcs").Size(170, 170).At(Centre, 0, 55).Pivot(0.5f, 0.5f);
        var first = -2f * ArcPitch;
        for (var i = 0; i < ProximitySensors.ZonesPerEnd; i++)
        {
            arcs[i] = Kit.Arc(front, $"Front{i}", 170, first + (i * ArcPitch), ArcSweep, Palette.Green);
            // Behind the car the driver's left is on the picture's left too, so the sweep runs the other way.
            arcs[i + ProximitySensors.ZonesPerEnd] = Kit.Arc(rear, $"Rear{i}", 170, 180f - first - ((i + 1) * ArcPitch) + (ArcPitch - ArcSweep), ArcSweep, Palette.Green);
        }

        diagram.Arcs = arcs;
        var aid = new GameObject("ParkingAid");
        aid.AddComponent<Kerbside.Engine.Audio.AudioSource>();
        aid.AddComponent<ParkingAid>().Diagram = chip.GameObject;
        new GameObject("ReverseGuide").AddComponent<ReverseGuide>();
    }
}
