using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Game.Flow;
using Kerbside.Game.Menu;
using Kerbside.Game.Popups;
using Kerbside.Game.SettingsPanels;

namespace Kerbside.Game.Scenes;

/// <summary>"_Menu": the parked car in the world behind, the menu canvas over it, and its panels.</summary>
public static class MenuScene
{
    public const string Title = "KERBSIDE";

    private static readonly Vector2 _topLeft = new(0, 0);
    private static readonly Vector2 _topRight = new(1, 0);
    private static readonly Vector2 _bottomLeft = new(0, 1);
    private static readonly Vector2 _centre = new(0.5f, 0.5f);

    public static void Build()
    {
        PersistentServices.Build();
        MenuWorld.Build();
        var menu = new GameObject("MainMenuManager").AddComponent<_MainMenuManager>();

        var canvas = Draft.Canvas("MainMenuCanvas", 10);
        menu.MainMenuCanvas = canvas.GameObject;
        BuildMenuPanel(canvas, menu);
        BuildQuitPanel(canvas, menu);
        BuildSettingsPanel(canvas, menu);
        BuildLoadingPanel(canvas, menu);
        BuildDailyRewardPanel(canvas, menu);
        BuildRating(canvas, menu);
        BuildWheelCanvas(menu);
    }

    private static void BuildMenuPanel(Transform canvas, _MainMenuManager menu)
    {
        var panel = new GameObject("MenuPanel", canvas);
        RectTransform.Require(panel).Stretch();
        menu.MenuPanel = panel;
        var t = panel.Transform;

        menu.QuitButton = Draft.Button(t, menu.QuitPressed, "QUIT", _topLeft, new Vector2(40, 40), new Vector2(200, 100), "QuitButton").GameObject;

        var coins = new GameObject("CoinsContainer", t);
        RectTransform.Require(coins).Place(_topRight, new Vector2(-40, 40), new Vector2(380, 100));
        coins.AddComponent<Image>().Color = Color.FromHex("#0E1626").WithAlpha(0.8f);
        menu.Cash = Draft.Label(coins.Transform, "Cash", "0", new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(220, 80), 44);
        menu.Cash.TabularDigits = true;
        Draft.Button(coins.Transform, menu.CoinsButtonPressed, "+", new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(80, 80));
        menu.CoinsContainer = coins;

        menu.Logo = Draft.Label(t, "Logo", Title, new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(1400, 160), 96).GameObject;
        menu.Play_Button = Draft.Button(t, menu.Play_Pressed, "PLAY", new Vector2(0.5f, 1), new Vector2(0, -230), new Vector2(560, 150), "Play_Button").GameObject;

        menu.SettingsBtn = Draft.Button(t, menu.SettingButtonPressed, "SET", _bottomLeft, new Vector2(40, -40), new Vector2(110, 110), "SettingsBtn").GameObject;
        var rate = Draft.Button(t, menu.RateUsPressed, "RATE", _bottomLeft, new Vector2(180, -40), new Vector2(110, 110), "RateUsbtn");
        menu.RateUsbtn = rate.GameObject;
        menu.More = Draft.Button(t, menu.MorePressed, "MORE", _bottomLeft, new Vector2(320, -40), new Vector2(110, 110), "More").GameObject;
        Draft.Button(t, menu.PrivacyPolicyPressed, "PRIV", _bottomLeft, new Vector2(460, -40), new Vector2(110, 110));

        // Hidden until the title routine reveals them one after another.
        menu.CoinsContainer.SetActive(false);
        menu.SettingsBtn.SetActive(false);
        menu.Play_Button.SetActive(false);
    }

    private static void BuildQuitPanel(Transform canvas, _MainMenuManager menu)
    {
        var quit = Draft.Panel(canvas, "QuitPanel", new Color(0.02f, 0.05f, 0.1f, 0.6f));
        var panel = Draft.Panel(quit.Transform, "Panel", Color.FromHex("#F7F8FB"));
        RectTransform.Require(panel).Place(_centre, Vector2.Zero, new Vector2(1000, 520));
        var heading = Draft.Label(panel.Transform, "Heading", "QUIT?", new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(900, 80), 64);
        heading.Color = Color.FromHex("#1C3560");
        var body = Draft.Label(panel.Transform, "Message", "Are you sure you want to quit this game?", new Vector2(0.5f, 0), new Vector2(0, 180), new Vector2(860, 120), 34);
        body.Color = Color.FromHex("#1C3560");
        body.Bold = false;
        Draft.Button(panel.Transform, menu.NoPressed, "NO", new Vector2(0.5f, 1), new Vector2(-220, -50), new Vector2(360, 110));
        Draft.Button(panel.Transform, menu.YesPressed, "YES", new Vector2(0.5f, 1), new Vector2(220, -50), new Vector2(360, 110));
        menu.QuitPanel = quit;
        menu.QuitPopup = quit;
        quit.SetActive(false);
    }

    private static void BuildSettingsPanel(Transform canvas, _MainMenuManager menu)
    {
        var dim = Draft.Panel(canvas, "SettingsDim", new Color(0.02f, 0.05f, 0.1f, 0.6f));
        var on = new SettingsHandlers(menu.setMusicVolume, menu.setSoundVolume, menu.LayOut_1_Pressed, menu.LayOut_2_Pressed, menu.Steering_Pressed, menu.Buttons_controls_Pressed, menu.HideSettingsPanelAnim);
        var (panel, music, sound) = SettingsPanelUi.Build(dim.Transform, on);
        menu.MusicSlider = music;
        menu.SoundSlider = sound;

        // The panel is the dimmed backdrop with the card on it; the whole of it comes and goes.
        dim.Name = "SettingsPanel";
        panel.Name = "Card";
        PanelMotion.AddTo(dim);

        var toggles = panel.AddComponent<SettingManagerScpt>();
        toggles.onSoundButton = Draft.Button(panel.Transform, toggles.SoundButtonPressed, "SOUND OFF", new Vector2(1, 0), new Vector2(-40, 640), new Vector2(260, 90), "onSoundButton").GameObject;
        toggles.offSoundButton = Draft.Button(panel.Transform, toggles.SoundButtonPressed, "SOUND ON", new Vector2(1, 0), new Vector2(-40, 640), new Vector2(260, 90), "offSoundButton").GameObject;
        toggles.onMusicButton = Draft.Button(panel.Transform, toggles.MusicButtonPressed, "MUSIC OFF", new Vector2(0, 0), new Vector2(40, 640), new Vector2(260, 90), "onMusicButton").GameObject;
        toggles.offMusicButton = Draft.Button(panel.Transform, toggles.MusicButtonPressed, "MUSIC ON", new Vector2(0, 0), new Vector2(40, 640), new Vector2(260, 90), "offMusicButton").GameObject;

        menu.SettingsPanel = dim;
        dim.SetActive(false);
    }

    private static void BuildLoadingPanel(Transform canvas, _MainMenuManager menu)
    {
        var loading = Draft.Panel(canvas, "loadingPanel", Color.FromHex("#10203A"));
        var track = Draft.Panel(loading.Transform, "LoadingTrack", Color.FromHex("#0E1626"));
        RectTransform.Require(track).Place(new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(900, 36));
        var fill = Draft.Panel(track.Transform, "LoadingFill", Color.FromHex("#FFC531")).GetComponent<Image>()!;
        Draft.Label(loading.Transform, "Title", Title, new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(1400, 140), 96);
        var bar = loading.AddComponent<LoadingBar>();
        bar.fill = fill;
        bar.label = Draft.Label(loading.Transform, "LoadingText", "LOADING", new Vector2(0.5f, 0.7f), Vector2.Zero, new Vector2(600, 60), 34);
        bar.seconds = 2f;
        menu.loadingPanel = loading;
        loading.SetActive(false);
    }

    private static void BuildDailyRewardPanel(Transform canvas, _MainMenuManager menu)
    {
        var daily = Draft.Panel(canvas, "DailyRewardPanel", new Color(0.02f, 0.05f, 0.1f, 0.6f));
        var panel = Draft.Panel(daily.Transform, "Panel", Color.FromHex("#F7F8FB"));
        RectTransform.Require(panel).Place(_centre, Vector2.Zero, new Vector2(1300, 700));
        var heading = Draft.Label(panel.Transform, "Heading", "DAILY REWARD", new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(900, 80), 64);
        heading.Color = Color.FromHex("#1C3560");
        Draft.Button(panel.Transform, menu.HideDailyRewardPopup, "X", new Vector2(1, 0), new Vector2(-30, 30), new Vector2(90, 90));
        menu.DailyRewardPanel = daily;

        var badge = Draft.Button(canvas.Find("MenuPanel")!, () => daily.SetActive(true), "DAILY", new Vector2(1, 0.5f), new Vector2(-40, -90), new Vector2(150, 150), "DailyRewardButton");
        _ = badge;
    }

    private static void BuildRating(Transform canvas, _MainMenuManager menu)
    {
        var rateUs = Draft.Panel(canvas, "rateUs", new Color(0.02f, 0.05f, 0.1f, 0.6f));
        var panel = Draft.Panel(rateUs.Transform, "Panel", Color.FromHex("#F7F8FB"));
        RectTransform.Require(panel).Place(_centre, Vector2.Zero, new Vector2(1100, 600));
        var rating = rateUs.AddComponent<Rating>();
        var heading = Draft.Label(panel.Transform, "Heading", "ENJOYING KERBSIDE?", new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(1000, 80), 64);
        heading.Color = Color.FromHex("#1C3560");

        // The row pulses gently while no star is chosen, to invite a tap.
        var row = new GameObject("StarRow", panel.Transform);
        RectTransform.Require(row).Place(new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(900, 160));
        var pulse = row.AddComponent<TweenAnimation>();
        pulse.From = Vector3.One;
        pulse.To = new Vector3(1.06f, 1.06f, 1);
        pulse.Duration = 0.6f;
        pulse.Loops = -1;
        pulse.Yoyo = true;
        pulse.PlayOnEnable = true;
        pulse.TimeMode = MotionTime.Unscaled;
        rating.StarAnimator = pulse;

        rating.filled = new Sprite(new Texture(1, 1)) { Name = "star-filled" };
        rating.Empty = new Sprite(new Texture(1, 1)) { Name = "star-empty" };
        rating.Stars = new GameObject[5];
        for (var i = 0; i < 5; i++)
        {
            var index = i;
            var star = Draft.Button(row.Transform, () => rating.StarSelected(index), "*", new Vector2(0.5f, 0.5f), new Vector2((i - 2) * 170, 0), new Vector2(140, 140), $"Stars_{i}");
            rating.Stars[i] = star.GameObject;
            if (i >= 2)
            {
                Draft.Label(star.Transform, "Glow", "", _centre, Vector2.Zero, new Vector2(160, 160), 20);
            }
        }

        rating.rateUsButton = Draft.Button(panel.Transform, rating.RateUs, "RATE", new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(400, 110), "rateUsButton").GameObject;
        var pop = rating.rateUsButton.AddComponent<TweenAnimation>();
        pop.From = new Vector3(0.85f, 0.85f, 1);
        pop.To = Vector3.One;
        pop.Duration = 0.25f;
        pop.Ease = Ease.OutBack;
        rating.CloseButton = Draft.Button(panel.Transform, rating.CloseRateUs, "X", new Vector2(1, 0), new Vector2(-30, 30), new Vector2(90, 90), "CloseButton").GameObject;
        rating.rateUs = rateUs;
        rateUs.SetActive(false);

        // The menu's rate button opens the five-star panel.
        var rateButton = menu.RateUsbtn!.GetComponent<Button>()!;
        rateButton.OnClick.AddListener(rating.OpenRateus);
    }

    private static void BuildWheelCanvas(_MainMenuManager menu)
    {
        var wheel = Draft.Canvas("FortuneWheelCanvas", 20);
        Draft.Panel(wheel, "Backdrop", Color.FromHex("#10203A"));
        Draft.Label(wheel, "Heading", "FORTUNE WHEEL", new Vector2(0.5f, 0), new Vector2(0, 80), new Vector2(1200, 100), 64);
        var close = Draft.Button(wheel, menu.closeWheelCanvas, "X", _topRight, new Vector2(-40, 40), new Vector2(110, 110));
        close.OnClick.AddListener(() => wheel.GameObject.SetActive(false));
        wheel.GameObject.SetActive(false);

        var badge = Draft.Button(menu.MenuPanel!.Transform, menu.ShowWheelCanvas, "WHEEL", new Vector2(1, 0.5f), new Vector2(-40, 90), new Vector2(150, 150), "FortuneWheelButton");
        badge.OnClick.AddListener(() => wheel.GameObject.SetActive(true));
    }
}
