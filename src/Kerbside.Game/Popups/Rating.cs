using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Ui;
using Kerbside.Game.Ads;

namespace Kerbside.Game.Popups;

/// <summary>
/// The five-star rating panel. Stars light up to the one chosen; the rate button appears once a
/// star is chosen and sends the player to the store page whatever the choice.
/// </summary>
public sealed class Rating : Behaviour
{
    [ThreadStatic]
    private static Rating? _instance;

    public GameObject? rateUs;

    /// <summary>The five stars, first to last; stars 2 to 4 carry a glow as their first child.</summary>
    public GameObject[] Stars = [];
    public Sprite? filled;
    public Sprite? Empty;

    /// <summary>The panel's call-to-action motion, on while no star is chosen.</summary>
    public Behaviour? StarAnimator;

    /// <summary>Carries the tween played when a star is chosen.</summary>
    public GameObject? rateUsButton;
    public GameObject? CloseButton;

    public static Rating? instance => _instance;

    public void OpenRateus()
    {
        rateUsButton?.SetActive(false);
        CloseButton?.SetActive(false);
        for (var i = 2; i <= 4; i++)
        {
            SetStar(i, Empty);
        }

        SetAnimator(true);
        rateUs?.SetActive(true);
    }

    public void StarSelected(int i)
    {
        rateUsButton?.GetComponent<TweenAnimation>()?.Play();
        SetAnimator(false);
        DisableAllStars();
        for (var s = 0; s <= i && s < Stars.Length; s++)
        {
            SetStar(s, filled);
        }

        rateUsButton?.SetActive(true);
        CloseButton?.SetActive(true);
    }

    public void CloseRateUs()
    {
        rateUs?.SetActive(false);
        SetAnimator(true);
        SetStar(0, filled);
        SetStar(1, filled);
    }

    public void RateUs()
    {
        var ads = AdsInappManager.instance;
        if (ads.Alive())
        {
            ads.RateUs();
        }
    }

    protected override void OnCreate() => _instance = this;

    protected override void OnDestroyed()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    private void DisableAllStars()
    {
        for (var i = 0; i < 5; i++)
        {
            SetStar(i, Empty);
        }

        for (var i = 2; i <= 4; i++)
        {
            var star = i < Stars.Length ? Stars[i] : null;
            if (star != null && star.Transform.ChildCount > 0)
            {
                star.Transform.GetChild(0).GameObject.SetActive(false);
            }
        }
    }

    private void SetStar(int i, Sprite? sprite)
    {
        var image = i < Stars.Length ? Stars[i]?.GetComponent<Image>() : null;
        if (image != null)
        {
            image.Sprite = sprite;
        }
    }

    private void SetAnimator(bool on)
    {
        if (StarAnimator != null)
        {
            StarAnimator.Enabled = on;
        }
    }
}
