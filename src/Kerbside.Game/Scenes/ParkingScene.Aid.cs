using Kerbside.Engine.Core;
using Kerbside.Game.Play.Aid;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Engine.Ui.Anchors;

namespace Kerbside.Game.Scenes;

// The parking aid: its sensor diagram low on the left, beside the steering, and the guide lines behind the car.
public sealed partial class ParkingScene
{
    private void BuildParkingAid()
    {
        var diagram = SensorDiagramUi.Build(_gamePlayPanel, "SensorDiagram");
        diagram.At(Kit.At(BottomLeft, 430, -Margin));
        var aid = new GameObject("ParkingAid");
        aid.AddComponent<Kerbside.Engine.Audio.AudioSource>();
        aid.AddComponent<ParkingAid>().Diagram = diagram.GameObject;
        new GameObject("ReverseGuide").AddComponent<ReverseGuide>();
    }
}
