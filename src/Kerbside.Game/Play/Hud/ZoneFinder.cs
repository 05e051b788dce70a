using Kerbside.Engine.Core;

namespace Kerbside.Game.Play.Hud;

/// <summary>
/// The level's end zone for the HUD pieces that follow it: found by its tag, and while there is
/// none looked for again only now and then, since a search builds a list.
/// </summary>
internal sealed class ZoneFinder
{
    private const int SearchInterval = 30;

    private GameObject? _zone;
    private int _searchIn;

    /// <summary>The zone, or null while the level has none (yet).</summary>
    public GameObject? Zone()
    {
        if (!_zone.Alive() && --_searchIn <= 0)
        {
            _searchIn = SearchInterval;
            var zones = GameObject.FindAllWithTag(PlayTags.EndPoint);
            _zone = zones.Count > 0 ? zones[0] : null;
        }

        return _zone.Alive() ? _zone : null;
    }
}
