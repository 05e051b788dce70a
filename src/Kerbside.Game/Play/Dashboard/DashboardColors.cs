using Kerbside.Engine.Core;
using Kerbside.Engine.Persistence;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Game.State;

namespace Kerbside.Game.Play.Dashboard;

/// <summary>
/// Tints a set of HUD images from three colour sliders, keeping each image's own alpha. The
/// chosen colour is remembered, so the next level starts in it.
/// </summary>
public sealed class DashboardColors : Behaviour
{
    public Image[] huds = [];
    public Color hudColor = new(1f, 1f, 1f, 1f);
    public Slider? hudColor_R;
    public Slider? hudColor_G;
    public Slider? hudColor_B;

    public void SetRed(float value) => Keys.HudR.SetAndSave(value);

    public void SetGreen(float value) => Keys.HudG.SetAndSave(value);

    public void SetBlue(float value) => Keys.HudB.SetAndSave(value);

    // Runs once before the first frame: the remembered colour goes onto the sliders.
    protected override void OnStart()
    {
        if (huds.Length == 0)
        {
            Enabled = false;
            return;
        }

        hudColor = new Color(Stored(Keys.HudR), Stored(Keys.HudG), Stored(Keys.HudB), 1f);
        if (hudColor_R != null && hudColor_G != null && hudColor_B != null)
        {
            hudColor_R.SetValueWithoutNotify(hudColor.R);
            hudColor_G.SetValueWithoutNotify(hudColor.G);
            hudColor_B.SetValueWithoutNotify(hudColor.B);
        }
    }

    // Runs after every frame's updates, so a slider moved this frame shows at once.
    protected override void OnAfterFrame()
    {
        if (hudColor_R != null && hudColor_G != null && hudColor_B != null)
        {
            hudColor = new Color(hudColor_R.Value, hudColor_G.Value, hudColor_B.Value, 1f);
        }

        foreach (var image in huds)
        {
            if (image.Alive())
            {
                image.Color = hudColor.WithAlpha(image.Color.A);
            }
        }
    }

    private static float Stored(FloatKey key) => key.IsStored ? Math.Clamp(key.Get(), 0f, 1f) : 1f;
}
