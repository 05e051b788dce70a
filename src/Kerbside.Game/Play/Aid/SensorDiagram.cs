using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Game.Ui.Kit;

namespace Kerbside.Game.Play.Aid;

/// <summary>
/// The HUD's small sensor picture: the car from above with four arcs ahead of it and four behind,
/// each green, amber or red by how near its zone's obstacle is. Built by the level's HUD.
/// </summary>
public sealed class SensorDiagram : Behaviour
{
    /// <summary>Metres under which a zone shows amber, and red.</summary>
    public const float Amber = 1.0f;
    public const float Red = 0.5f;

    /// <summary>Front arcs left to right, then rear arcs left to right.</summary>
    public Image[] Arcs = [];

    /// <summary>What a zone's arc shows for its reading: a faint green while clear.</summary>
    public static Color ZoneColour(float distance) => distance switch
    {
        < Red => Palette.Coral,
        < Amber => Palette.Sunflower,
        < ProximitySensors.Range => Palette.Green,
        _ => Palette.Green.WithAlpha(0.3f),
    };

    public void Show(ProximitySensors sensors)
    {
        for (var i = 0; i < ProximitySensors.ZonesPerEnd && i + ProximitySensors.ZonesPerEnd < Arcs.Length; i++)
        {
            Arcs[i].Color = ZoneColour(sensors.Front[i]);
            Arcs[i + ProximitySensors.ZonesPerEnd].Color = ZoneColour(sensors.Rear[i]);
        }
    }
}
