using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Game.Ui.Kit;

namespace Kerbside.Game.Play.Aid;

/// <summary>
/// The HUD's small sensor picture: the car from above with four arcs ahead of it and four behind,
/// each in the palette's good, caution or hit colour by how near its zone's obstacle is. The arc
/// also grows thicker towards the car as the obstacle nears, so the picture reads without colour.
/// Built by the level's HUD.
/// </summary>
public sealed class SensorDiagram : Behaviour
{
    /// <summary>Front arcs left to right, then rear arcs left to right.</summary>
    public Image[] Arcs = [];

    /// <summary>The arc's sprite for each step: clear, good, caution, nearly a hit.</summary>
    public Sprite[] Thickness = [];

    /// <summary>The palette the arcs are painted in; none follows the player's choice (the gallery sets one).</summary>
    public PaletteKind? Kind;

    /// <summary>The step of a zone's reading: 0 clear, 1 in range, 2 caution, 3 nearly a hit.</summary>
    public static int Step(float distance) => distance switch
    {
        < AidScale.Danger => 3,
        < AidScale.Caution => 2,
        < ProximitySensors.Range => 1,
        _ => 0,
    };

    /// <summary>What a zone's arc shows for its reading: a faint good colour while clear.</summary>
    public static Color ZoneColour(float distance, PaletteKind kind) =>
        distance < ProximitySensors.Range ? AidScale.Colour(distance, kind) : AidScale.Colour(float.PositiveInfinity, kind).WithAlpha(0.3f);

    public void Show(ProximitySensors sensors) => Show(sensors.Front, sensors.Rear);

    /// <summary>Readings in metres per zone, front and rear, left to right.</summary>
    public void Show(IReadOnlyList<float> front, IReadOnlyList<float> rear)
    {
        for (var i = 0; i < ProximitySensors.ZonesPerEnd && i + ProximitySensors.ZonesPerEnd < Arcs.Length; i++)
        {
            Paint(Arcs[i], front[i]);
            Paint(Arcs[i + ProximitySensors.ZonesPerEnd], rear[i]);
        }
    }

    private void Paint(Image arc, float distance)
    {
        arc.Color = ZoneColour(distance, Kind ?? Palette.Kind);
        var step = Step(distance);
        if (step < Thickness.Length)
        {
            arc.Sprite = Thickness[step];
        }
    }
}
