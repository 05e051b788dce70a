using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.Play.Cameras;
using Kerbside.Game.Progress;
using Kerbside.Game.Ui.Motion;

namespace Kerbside.Game.Tests.Workshop;

public sealed class GarageStripTests
{
    [Fact]
    public void Strip_ADragBringsTheNextCar_NotTurningTheView_AndAPressElsewhereWhileItGlidesLeavesTheArrowsChoice()
    {
        using var folder = new TempFolder();
        using var rig = new GarageRig(folder.Path);
        var garage = Objects.FindFirst<_ParkingGameManager>()!;
        var strip = Objects.FindFirst<swipeMenu>()!;
        var list = Objects.FindFirst<ScrollList>()!;

        var orbit = Objects.FindFirst<CameraMovementNew>()!;
        var heading = orbit.xDeg;

        // A finger on the strip, one tile's width to the left, then let go: the next car, the view as it was.
        var centre = list.RectTransform.CanvasCentre;
        rig.Stroke(centre, centre - new Vector2(200, 0));
        rig.StepSeconds(1.5);
        Assert.Equal(1, garage.temp);
        Assert.Equal(1, strip.Selected);
        Assert.Equal(heading, orbit.xDeg);

        // The same stroke over the open floor turns the view.
        rig.Stroke(new Vector2(1200, 420), new Vector2(1000, 420));
        Assert.NotEqual(heading, orbit.xDeg);

        // The arrow, then at once a finger held on the car (the orbit) while the strip is on its way.
        garage.Next();
        rig.Step();
        rig.Hold(new Vector2(1200, 420), 1);
        rig.StepSeconds(1.5);
        Assert.Equal(2, garage.temp);
        Assert.Equal(2, strip.Selected);
        Assert.Equal(1f / 3, Objects.FindFirst<ScrollBar>()!.Value, 0.01f);
    }
}
