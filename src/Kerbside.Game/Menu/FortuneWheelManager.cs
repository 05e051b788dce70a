using System.Globalization;
using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Ui;
using Kerbside.Game.Audio;
using Kerbside.Game.State;

namespace Kerbside.Game.Menu;

/// <summary>
/// The fortune wheel on its own canvas in the menu: a free turn that comes back after a countdown,
/// paid turns and turns earned by a video; five circles plus a drawn angle in four seconds, then
/// coins or the free turn back for the sector under the pointer.
/// </summary>
public sealed partial class FortuneWheelManager : Behaviour
{
    /// <summary>Seconds a spin lasts.</summary>
    public const float SpinSeconds = 4f;

    /// <summary>The angles a turn draws from, with equal chances; the last is 360, not 300.</summary>
    public static readonly float[] AngleTable = [0, 60, 120, 180, 240, 360];

    public bool _isStarted;
    public float[] _sectorsAngles = [];
    public float _finalAngle;
    public float _startAngle;
    public float _currentLerpRotationTime;

    /// <summary>Its second child (index 1) is the marker shown while the free turn is used up.</summary>
    public Button? TurnButton;
    public Button? WatchVideoButton;

    /// <summary>The wheel graphic that turns.</summary>
    public GameObject? Circle;
    public Text? CoinsDeltaText;
    public Text? TimerText;

    /// <summary>Seconds the free-turn countdown runs.</summary>
    public float TimeToComplete = 300f;

    /// <summary>Carries the short animation that plays when coins are spent or collected.</summary>
    public Text? CurrentCoinsText;
    public int TurnCost = 100;
    public int CurrentCoinsAmount;
    public int PreviousCoinsAmount;
    public GameObject? RewardPanel;
    public Text? DescriptionText;

    /// <summary>The turn button's look while the free turn is used up.</summary>
    public Sprite? SpinsNowSprite;

    /// <summary>The turn button's own look, taken at creation.</summary>
    public Sprite? SpinSprite;
    public bool IstimerStart;
    public bool IsVideoButtonPressed;
    public SoundManager? soundManager;
    public int copyofAwardCoins;
    public int temp;

    // The countdown's length as the scene set it, so every free turn restarts from it.
    private float _countdownLength;
    private float _shownAngle;
    private int _shownCoins = int.MinValue;
    private int _shownSeconds = -1;
    private bool? _shownUsedLook;

    // While the count routine runs its figure is the one on show, so the count can be seen.
    private bool _counting;

    /// <summary>A free turn is waiting ("FreeSpin" 0).</summary>
    public static bool FreeTurnWaiting => Keys.FreeSpin.Get() == 0;

    // Runs once when the wheel canvas is first built live: takes the balance and the button's look.
    // A countdown of the scene's length is kept for every later free turn.
    protected override void OnCreate()
    {
        Time.TimeScale = 1f;
        CurrentCoinsAmount = PreviousCoinsAmount = Keys.Cash.Get();
        ShowCoins(Keys.Cash.Get());
        SpinSprite = TurnImage()?.Sprite;
        _countdownLength = TimeToComplete;
    }

    // Runs once before the wheel's first frame, each time the wheel screen is created: a used free
    // turn shows its look and its countdown starts again from the scene's length.
    protected override void OnStart()
    {
        if (Keys.FreeSpin.Get() != 0)
        {
            ShowTurnLook(used: true);
            TimerText?.GameObject.SetActive(true);
            IstimerStart = true;
        }
        else
        {
            TimerText?.GameObject.SetActive(false);
        }

        soundManager = Objects.FindFirst<SoundManager>();
    }

    // Runs after every frame's updates while the wheel is up: coins, countdown, the turn button,
    // and the spin itself.
    protected override void OnAfterFrame()
    {
        if (!_counting)
        {
            ShowCoins(Keys.Cash.Get());
        }

        RunCountdown();
        if (TurnButton != null)
        {
            TurnButton.Interactable = !_isStarted && CurrentCoinsAmount >= TurnCost;
        }

        if (_isStarted)
        {
            Spin();
        }
    }

    private void RunCountdown()
    {
        if (!IstimerStart && !IsVideoButtonPressed)
        {
            TimerText?.GameObject.SetActive(false);
            ShowTurnLook(used: false);
            return;
        }

        TimerText?.GameObject.SetActive(true);
        TimeToComplete -= Time.Delta;
        ShowSeconds(WheelCountdown.WholeSeconds(TimeToComplete));
        if (TimeToComplete <= 0)
        {
            IstimerStart = false;
            Keys.FreeSpin.SetAndSave(0);
        }
    }

    private void Spin()
    {
        _currentLerpRotationTime += Time.Delta;
        if (_currentLerpRotationTime > SpinSeconds || _shownAngle == _finalAngle)
        {
            _currentLerpRotationTime = SpinSeconds;
            _isStarted = false;
            _startAngle = _finalAngle % 360f;
            PayAward();
            StartRoutine(HideCoinsDelta());
        }

        var x = _currentLerpRotationTime / SpinSeconds;
        var e = Math.Clamp(x * x * x * ((x * ((6 * x) - 15)) + 10), 0f, 1f);
        SetWheelAngle(_startAngle + ((_finalAngle - _startAngle) * e));
        IsVideoButtonPressed = false;
    }

    private void SetWheelAngle(float degrees)
    {
        _shownAngle = degrees;
        if (Circle != null)
        {
            Circle.Transform.LocalRotation = Rotations.FromEulerDegrees(0, 0, degrees);
        }
    }

    private Image? TurnImage() => TurnButton?.TargetGraphic as Image ?? TurnButton?.GetComponent<Image>();

    /// <summary>The turn button's face and marker for a used (or waiting) free turn; changed only when it changes.</summary>
    private void ShowTurnLook(bool used)
    {
        if (_shownUsedLook == used || TurnButton == null)
        {
            return;
        }

        _shownUsedLook = used;
        var image = TurnImage();
        if (image != null)
        {
            image.Sprite = used ? SpinsNowSprite : SpinSprite;
        }

        if (TurnButton.Transform.ChildCount > 1)
        {
            TurnButton.Transform.GetChild(1).GameObject.SetActive(used);
        }

        if (TurnButton is Ui.Kit.KitButton kit)
        {
            kit.SetLabel(used ? SpinNowLabel : FreeSpinLabel);
        }
    }

    // Only rebuilt when the shown value changes, so the frame path makes no strings.
    private void ShowCoins(int coins)
    {
        if (CurrentCoinsText == null || coins == _shownCoins)
        {
            return;
        }

        _shownCoins = coins;
        CurrentCoinsText.Value = coins.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowSeconds(int seconds)
    {
        if (TimerText == null || seconds == _shownSeconds)
        {
            return;
        }

        _shownSeconds = seconds;
        TimerText.Value = WheelCountdown.Format(seconds);
    }

    private void PlayCoinsAnimation() => CurrentCoinsText?.GetComponent<TweenAnimation>()?.Play();
}
