using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Game.Audio;

namespace Kerbside.Game.Extras;

/// <summary>An outfit picker: one item of each set shows, and picking one bursts that set's particles.</summary>
public sealed class TutorialMngerScpt : Behaviour
{
    public GameObject?[] dresses = [];
    public GameObject?[] hair = [];
    public GameObject?[] bag = [];
    public ParticleSystem? dressParticleEffect;
    public ParticleSystem? hairParticleEffect;
    public ParticleSystem? bagParticleEffect;

    // Hint objects the scene may set; nothing reads them.
    public GameObject? dressupCategoryTutorial;
    public GameObject? dressTutorial;
    public GameObject? hairTutorial;
    public GameObject? bagTutorial;
    public GameObject? shoesTutorial;
    public GameObject? makeupCategoryTutorial;
    public GameObject? lipstickTutorial;
    public GameObject? eyelashesTutorial;
    public GameObject? blushesTutorial;
    public GameObject? eyebrowsTutorial;
    public GameObject? lipstickSlideTutorial;
    public GameObject? blushesSlideTutorial;
    public GameObject? eyeBrowsSlideTutorial;

    public void PickDress(int i) => Pick(dresses, i, dressParticleEffect);

    public void PickHair(int i) => Pick(hair, i, hairParticleEffect);

    public void PickBag(int i) => Pick(bag, i, bagParticleEffect);

    /// <summary>Hides every item of the set and shows the one at <paramref name="i"/>, if there is one.</summary>
    public static void ShowOnly(GameObject?[] set, int i)
    {
        foreach (var item in set)
        {
            item?.SetActive(false);
        }

        if (i >= 0 && i < set.Length)
        {
            set[i]?.SetActive(true);
        }
    }

    private static void Pick(GameObject?[] set, int i, ParticleSystem? effect)
    {
        AudioMangerScpt.PlayTimeCounterSound();
        ShowOnly(set, i);
        effect?.Burst(24);
    }
}
