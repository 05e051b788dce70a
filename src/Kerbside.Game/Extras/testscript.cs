using Kerbside.Engine.Core;
using Kerbside.Game.Play;

namespace Kerbside.Game.Extras;

/// <summary>Collects the level's obstacles; the last one found keeps its obstacle component here.</summary>
#pragma warning disable CS8981 // the name the scenes know it by
public sealed class testscript : Behaviour
{
    public GameObject[] obj = [];
    public Hurdles? hurdlesScript;

    /// <summary>Runs once before the first frame.</summary>
    protected override void OnStart()
    {
        obj = [.. GameObject.FindAllWithTag(PlayTags.Hurdles)];
        foreach (var o in obj)
        {
            hurdlesScript = o.GetComponent<Hurdles>();
        }
    }
}
#pragma warning restore CS8981
