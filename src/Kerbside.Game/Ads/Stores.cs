namespace Kerbside.Game.Ads;

/// <summary>The publisher accounts the app can be released under; each has its own pair of outward links.</summary>
public enum Stores
{
    Quillmarsh,
    Brindlecove,
    Tarnwick,
    Ostravel,
    Pellowen,
    Cradlemoor,
    Vessaline,
    Hollowfen,
}
