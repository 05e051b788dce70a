/*
 * Exercises two small extras: the make-up pad, which stamps copies of a mask under the chosen
 * layer, and the outfit picker. Pad wires a Scratch component to four layer parents and a tool,
 * and is called only after the TestRuntime exists. Stamps are then counted as children of each
 * layer.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Game.Extras;

namespace Kerbside.Game.Tests.Extras;

public class ScratchTests
{
    private static (Scratch Pad, Transform Lipstick, Transform Blushes) Pad()
    {
        var pad = new GameObject("Pad").AddComponent<Scratch>();
        // The template builds nothing, since only the number and position of the stamps matter
        // here.
        pad.mask = new Template("Stamp", _ => { });
        pad.lipstickParent = new GameObject("Lipsticks").Transform;
        pad.blushesParent = new GameObject("Blushes").Transform;
        pad.eyelashesParent = new GameObject("Eyelashes").Transform;
        pad.eyebrowsParent = new GameObject("Eyebrows").Transform;
        var tool = new GameObject("Tool").Transform;
        // The tool's z of 4 differs from the 0 expected of a stamp, which shows that stamps take
        // its x and y but lie flat at z = 0.
        tool.Position = new Vector3(1.5f, 2f, 4f);
        pad.ActivateTool(tool);
        return (pad, pad.lipstickParent, pad.blushesParent);
    }

    [Fact]
    public void ChoosingBlushesOverLipstick_StampsIntoBlushesOnly_AndClearingTakesOnlyThatLayer()
    {
        using var runtime = new TestRuntime();
        var (pad, lipstick, blushes) = Pad();
        pad.SelectParent("Lipsticks");
        pad.canDraw = true;
        runtime.Step(2);
        pad.SelectParent("Blushes");
        // Eyeliner matches no layer and has to leave Blushes selected; the three stamps that
        // follow prove it.
        pad.SelectParent("Eyeliner");
        runtime.Step(3);
        pad.canDraw = false;
        // One stamp falls per step while canDraw is set, hence 2 and 3; this extra step without it
        // must add none.
        runtime.Step();

        Assert.False(pad.lipstick);
        Assert.True(pad.blushes);
        Assert.Equal(2, lipstick.ChildCount);
        Assert.Equal(3, blushes.ChildCount);
        Assert.Equal(new Vector3(1.5f, 2f, 0f), blushes.GetChild(0).Position);

        // Clears the selected layer alone, so the two lipstick stamps remain until the
        // unconditional call.
        pad.DeleteAllChildren();
        runtime.Step();
        Assert.Equal(2, lipstick.ChildCount);
        Assert.Equal(0, blushes.ChildCount);

        pad.DeleteAllChildrenUnconditionally();
        runtime.Step();
        Assert.Equal(0, lipstick.ChildCount);
    }

    [Fact]
    public void PickingADress_ShowsThatOneOnly()
    {
        using var runtime = new TestRuntime();
        var picker = new GameObject("Outfits").AddComponent<TutorialMngerScpt>();
        picker.dresses = [new GameObject("Dress0"), new GameObject("Dress1"), new GameObject("Dress2")];

        picker.PickDress(1);

        Assert.Equal([false, true, false], Array.ConvertAll(picker.dresses, d => d!.ActiveSelf));
    }
}
