using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.Play.Aid;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Engine.Ui.Anchors;

namespace Kerbside.Game.Scenes;

/// <summary>The parking aid's sensor picture on a dark chip: the car from above, four arcs over its nose and four under its tail.</summary>
internal static class SensorDiagramUi
{
    public static readonly Vector2 Size = new(200, 300);

    private const float ArcSweep = 17f;
    private const float ArcPitch = 20f;

    // The arcs' band as a share of their size, clear to nearly a hit: it grows inwards, towards the car.
    private static readonly float[] _arcThickness = [0.1f, 0.12f, 0.2f, 0.3f];

    public static SensorDiagram Build(GameObject parent, string name)
    {
        var chip = UiKit.DarkChip(parent, name, Size);
        var diagram = chip.GameObject.AddComponent<SensorDiagram>();
        var arcs = new Image[2 * ProximitySensors.ZonesPerEnd];
        var clear = SensorDiagram.ZoneColour(float.PositiveInfinity, Palette.Kind);

        var car = Kit.Child(chip.GameObject, "Car").Size(56, 110);
        Kit.Picture(car, Palette.White, Shapes.RoundedPanel(20)).RaycastTarget = false;
        var front = Kit.Child(chip.GameObject, "FrontArcs").Size(170, 170).At(Centre, 0, -55).Pivot(0.5f, 0.5f);
        var rear = Kit.Child(chip.GameObject, "RearArcs").Size(170, 170).At(Centre, 0, 55).Pivot(0.5f, 0.5f);
        var first = -2f * ArcPitch;
        for (var i = 0; i < ProximitySensors.ZonesPerEnd; i++)
        {
            arcs[i] = Kit.Arc(front, $"Front{i}", 170, first + (i * ArcPitch), ArcSweep, clear, _arcThickness[0]);
            // Behind the car the driver's left is on the picture's left too, so the sweep runs the other way.
            arcs[i + ProximitySensors.ZonesPerEnd] = Kit.Arc(rear, $"Rear{i}", 170, 180f - first - ((i + 1) * ArcPitch) + (ArcPitch - ArcSweep), ArcSweep, clear, _arcThickness[0]);
        }

        diagram.Arcs = arcs;
        diagram.Thickness = Array.ConvertAll(_arcThickness, t => Shapes.Ring(t));
        return diagram;
    }
}
