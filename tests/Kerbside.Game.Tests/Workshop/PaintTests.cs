/*
 * Tests car painting from the pointer on the colour wheel through to the body's material and the
 * saved preferences. Most tests open the paint panel in a GarageRig, step a frame so that it is
 * ready, and stroke across points given in the wheel's own pixels. Results are read from the shown
 * body, the picker and the preferences, and a second rig on the same folder plays the part of a
 * restart. The last two tests cover the picker's starting colour and the preview text.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Persistence;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Game.Content.Vehicles;
using Kerbside.Game.Ui.Kit;
using Kerbside.Game.Workshop;

namespace Kerbside.Game.Tests.Workshop;

public class PaintTests
{
    private static readonly Color _red = new(1, 0, 0, 1);

    /// <summary>The wheel's row through its centre holds the pure hues; red lies to the right.</summary>
    private const float Centre = (PaintWheel.Size - 1) / 2f;

    [Fact]
    public void APickOnRed_PaintsTheShownCar_IsOnDiskWhenTheFingerLifts_AndEveryLaterCarWearsIt()
    {
        using var folder = new TempFolder();
        using (var rig = new GarageRig(folder.Path))
        {
            Assert.Equal(0, PreferenceStore.GetInt("IsPaintSet"));
            rig.Shop.PaintButtonPressed();
            rig.Step();
            var red = rig.OnWheel(Centre + 140, Centre);
            // Both ends are the same point, so this is a plain press and lift without a slide.
            rig.Stroke(red, red);

            Assert.Equal(_red, rig.ShownBody);
            Assert.Equal(_red, rig.Wheel.pickedColor);
            // A fresh Preferences reads the folder itself. The rig is still open here, so the
            // colour was saved by the lift and not on shutdown.
            var disk = new Preferences(folder.Path);
            Assert.Equal((1f, 0f, 0f, 10), (disk.GetFloat("r"), disk.GetFloat("g"), disk.GetFloat("b"), disk.GetInt("IsPaintSet")));
        }

        // A new run, as after the game was killed: the garage car and a car made from any template
        // (the menu's, the cut-scene's, the level's) come out red.
        using var again = new GarageRig(folder.Path);
        Assert.Equal(_red, again.ShownBody);
        for (var i = 0; i < VehicleCatalog.Count; i++)
        {
            var car = Objects.Instantiate(Resources.LoadTemplate(VehicleCatalog.PathOf(i))!);
            Assert.Equal(_red, car.GetComponentInChildren<Demo4>()!.GetComponent<MeshRenderer>()!.Material.Color);
        }
    }

    [Fact]
    public void APressOffTheWheel_ThatSlidesOntoIt_PicksNothing()
    {
        using var folder = new TempFolder();
        using var rig = new GarageRig(folder.Path);
        rig.Shop.PaintButtonPressed();
        rig.Step();
        var before = rig.ShownBody;

        // The press starts 40 units past the wheel's last row and ends on red, so a pick that
        // looked only at where the pointer is would paint the car.
        rig.Stroke(rig.OnWheel(Centre, PaintWheel.Size + 40), rig.OnWheel(Centre + 140, Centre));

        Assert.Equal(before, rig.ShownBody);
        Assert.Equal(new Color(1, 1, 1, 1), rig.Wheel.pickedColor);
        Assert.Equal(0, PreferenceStore.GetInt("IsPaintSet"));
    }

    [Fact]
    public void ATransparentCorner_GoesOnTheLiveBody_ButComesBackOpaqueWhenShownAgain()
    {
        using var folder = new TempFolder();
        using var rig = new GarageRig(folder.Path);
        rig.Shop.PaintButtonPressed();
        rig.Step();

        // A corner pixel, past the edge too: the pick is kept on the picture.
        rig.Stroke(rig.OnWheel(2, 2), rig.OnWheel(-30, -30));
        Assert.Equal(0f, rig.ShownBody.A);

        var body = Objects.FindFirst<Demo4>()!;
        // Switching the component off and on makes the body load its colour again; the RGB stays 0
        // but alpha returns as 1.
        body.Enabled = false;
        body.Enabled = true;
        Assert.Equal(new Color(0, 0, 0, 1), rig.ShownBody);
    }

    [Theory]
    [InlineData(2f, 2f, false)]
    [InlineData(Centre + 140, Centre, true)]
    public void TheStartingColour_IsTheMarkersPixel_OnlyWhenItIsOpaqueEnough(float x, float y, bool taken)
    {
        using var folder = new TempFolder();
        using var rig = new GarageRig(folder.Path);
        var canvas = Kit.Canvas("Test", 50);
        var wheel = Kit.NativePicture(canvas, "Wheel", PaintWheel.Texture).At(Anchors.TopLeft, 0, 0);
        var marker = Kit.Child(wheel.GameObject, "Marker").At(Anchors.TopLeft, x, y);
        var picker = wheel.GameObject.AddComponent<ColorPicker>();
        picker.pickerObj = marker;
        // Both fields are set before the step, since that is when the picker reads the pixel under
        // the marker.
        picker.alphaTolerancy = 10;
        rig.Step();

        // The corner pixel has alpha 0, below the tolerance of 10, so the picker keeps its white
        // default.
        Assert.Equal(taken ? _red : new Color(1, 1, 1, 1), picker.pickedColor);
    }

    /// <summary>
    /// Values are scaled but not rounded to whole numbers: 0.5 x 255 is shown as 127.5, while 0.2 x
    /// 255 is shown as plain 51.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, "R 255\nG 0\nB 0")]
    [InlineData(0.5f, 1f, 0.2f, "R 127.5\nG 255\nB 51")]
    public void ThePreview_ListsTheValuesIn0To255(float r, float g, float b, string text) =>
        Assert.Equal(text, Demo1.Describe(new Color(r, g, b)));
}
