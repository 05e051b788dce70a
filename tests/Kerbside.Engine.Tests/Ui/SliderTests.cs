/*
 * Checks how a slider turns pointer positions and assigned values into its value, its fill image
 * and its change events. Build wires the slider to a track and a fill and returns the list its
 * listener appends to, so tests can compare the exact sequence of changes.
 */
using System.Numerics;
using Kerbside.Engine.Ui;

namespace Kerbside.Engine.Tests.Ui;

public class SliderTests
{
    private static (Slider Slider, Image Fill, List<float> Changes) Build(UiFixture ui, float min = 0, float max = 1)
    {
        var track = ui.Add<Image>("VolumeSlider", Vector2.Zero, new Vector2(400, 500), new Vector2(800, 40));
        var fill = ui.Add<Image>("Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero, track.Transform);
        fill.RectTransform.Stretch();
        // The fill covers the whole track, so it must let the pointer through for presses to reach
        // the slider.
        fill.RaycastTarget = false;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.FillImage = fill;
        var changes = new List<float>();
        // Listening starts after the range is set, so setup cannot add entries to the list.
        slider.OnValueChanged.AddListener(changes.Add);
        return (slider, fill, changes);
    }

    [Fact]
    public void Drag_MapsThePointerAlongTheTrack_AndRaisesOncePerChange()
    {
        using var ui = new UiFixture(1280, 720);
        var (slider, fill, changes) = Build(ui, 0, 10);

        // Press a quarter along, drag to three quarters, then on past the end and hold still there.
        ui.PointerAt(new Vector2(600, 520), down: false);
        // The track runs from 400 to 1200, so 600 is 200 / 800 = 0.25 of the way, or 2.5 on a 0 to
        // 10 range.
        ui.PointerAt(new Vector2(600, 520), down: true);
        Assert.Equal(2.5f, slider.Value, 3);
        ui.PointerAt(new Vector2(1000, 520), down: true);
        Assert.Equal(7.5f, slider.Value, 3);
        ui.PointerAt(new Vector2(1600, 520), down: true);
        // The pointer moves but the value is already held at 10, so no fourth change is raised.
        ui.PointerAt(new Vector2(1700, 520), down: true);
        ui.PointerAt(new Vector2(1700, 520), down: false);

        Assert.Equal(10f, slider.Value);
        Assert.Equal(1f, fill.FillAmount);
        Assert.Equal([2.5f, 7.5f, 10f], changes);
    }

    [Fact]
    public void WholeNumbers_SnapTheValue_AndOnlyRealChangesAreRaised()
    {
        using var ui = new UiFixture();
        var (slider, _, changes) = Build(ui, 1, 5);
        slider.WholeNumbers = true;

        slider.Value = 2.2f;
        slider.Value = 1.8f;   // rounds to 2 again: no change
        slider.Value = 9f;     // clamps to 5
        // Still rounds, to 4, but leaves the list alone.
        slider.SetValueWithoutNotify(3.6f);

        Assert.Equal([2f, 5f], changes);
        Assert.Equal(4f, slider.Value);
    }

    [Theory]
    [InlineData(-3f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void FillAmount_FollowsTheValue_WithinTheRange(float set, float fill)
    {
        using var ui = new UiFixture();
        var (slider, image, _) = Build(ui);

        // The range is 0 to 1 here, so value, normalised value and fill agree; NaN ends up at the
        // minimum.
        slider.Value = set;

        Assert.Equal(fill, image.FillAmount, 4);
        Assert.Equal(fill, slider.NormalizedValue, 4);
    }
}
