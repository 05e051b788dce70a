using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Ui;
using Kerbside.Game.Menu;
using Kerbside.Game.Popups;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Game.Scenes.ScreenParts;

namespace Kerbside.Game.Scenes;

/// <summary>"_Menu": the parked car in the world behind, the menu canvas over it, and its panels.</summary>
public static class MenuScene
{
    public const string Title = "Kerbside";

    public static void Build()
    {
        PersistentServices.Build();
        MenuWorld.Build();
        var menu = new GameObject("MainMenuManager").AddComponent<_MainMenuManager>();

        var canvas = Canvas("MainMenuCanvas", 10);
        menu.MainMenuCanvas = canvas;
        BuildMenuPanel(canvas, menu);
        BuildBadges(canvas, menu);
        BuildQuitPanel(canvas, menu);
        BuildSettingsPanel(canvas, menu);
        BuildDailyRewardPanel(canvas, menu);
        BuildRating(canvas, menu);
        BuildLoadingPanel(canvas, menu);
    }

    private static void BuildMenuPanel(GameObject canvas, _MainMenuManager menu)
    {
        var panel = UiKit.Child(canvas, "MenuPanel");
        panel.GetComponent<RectTransform>()!.Stretch();
        menu.MenuPanel = panel;

        // A soft darkening at the top and bottom keeps texts readable over the bright world.
        var shade = UiKit.Backdrop(panel, "Shade");
        shade.Sprite = Shapes.VerticalGradient(Palette.NavyDeep.WithAlpha(0.55f), Palette.NavyDeep.WithAlpha(0f));
        shade.RectTransform.Place(Top, Vector2.Zero, new Vector2(4000, 420));
        shade.RaycastTarget = false;
        var floor = UiKit.Backdrop(panel, "FloorShade");
        floor.Sprite = Shapes.VerticalGradient(Palette.NavyDeep.WithAlpha(0f), Palette.NavyDeep.WithAlpha(0.6f));
        floor.RectTransform.Place(Bottom, Vector2.Zero, new Vector2(4000, 420));
        floor.RaycastTarget = false;

        menu.QuitButton = Round(panel, menu.QuitPressed, IconKind.Quit, ButtonKind.Danger, TopLeft, new Vector2(40, 40), UiKit.RoundSize, "QuitButton").GameObject;

        var coins = UiKit.CoinCounter(panel, "CoinsContainer", amountName: "Cash", storeName: nameof(_MainMenuManager.CoinsButtonPressed));
        coins.RectTransform.Place(TopRight, new Vector2(-40, 52), coins.RectTransform.SizeDelta);
        coins.Store!.OnClick.AddListener(menu.CoinsButtonPressed);
        coins.Enabled = false;
        menu.Cash = coins.Amount;
        menu.CoinsContainer = coins.GameObject;

        var logo = UiKit.Heading(panel, "Logo", Title, TypeSizes.Title * 1.5f);
        logo.RectTransform.Place(Top, new Vector2(0, 110), new Vector2(1400, 170));
        logo.ShadowOffset = new Vector2(0, 8);
        logo.ShadowColor = Palette.Ink.WithAlpha(0.55f);
        var tagline = UiKit.Heading(logo.GameObject, "Tagline", "Park it like you mean it", TypeSizes.Body, Palette.Sunflower);
        tagline.RectTransform.Place(Bottom, new Vector2(0, 50), new Vector2(900, 50));
        tagline.OutlineSize = 4;
        tagline.OutlineColor = Palette.Ink.WithAlpha(0.8f);
        menu.Logo = logo.GameObject;

        var play = Pill(panel, menu.Play_Pressed, "PLAY", ButtonKind.Primary, Bottom, new Vector2(0, -190), 620, IconKind.Play, "Play_Button");
        play.RectTransform.SizeDelta = new Vector2(620, 150);
        play.Label!.FontSize = TypeSizes.Heading;
        play.Arrange();
        Pulse(play.GameObject, 1.04f, 0.8f);
        menu.Play_Button = play.GameObject;

        // The small choices: round buttons with captions, two by two in the lower left, standing
        // clear of the banner strip along the bottom edge.
        var row = new (Action Click, IconKind Icon, string Caption, string Name)[]
        {
            (menu.SettingButtonPressed, IconKind.Settings, "SETTINGS", "SettingsBtn"),
            (menu.RateUsPressed, IconKind.Star, "RATE", "RateUsbtn"),
            (menu.MorePressed, IconKind.Levels, "MORE GAMES", "More"),
            (menu.PrivacyPolicyPressed, IconKind.Shield, "PRIVACY", nameof(_MainMenuManager.PrivacyPolicyPressed)),
        };
        var buttons = new KitButton[row.Length];
        for (var i = 0; i < row.Length; i++)
        {
            var (click, icon, caption, name) = row[i];
            var at = new Vector2(50 + (i % 2 * 190), -260 - ((1 - (i / 2)) * 210));
            buttons[i] = Round(panel, click, icon, ButtonKind.Secondary, BottomLeft, at, UiKit.RoundSize, name);
            Caption(buttons[i], caption);
        }

        menu.SettingsBtn = buttons[0].GameObject;
        menu.RateUsbtn = buttons[1].GameObject;
        menu.More = buttons[2].GameObject;

        // Hidden until the title routine reveals them one after another.
        menu.CoinsContainer.SetActive(false);
        menu.SettingsBtn.SetActive(false);
        menu.Play_Button.SetActive(false);
    }

    private static void BuildBadges(GameObject canvas, _MainMenuManager menu)
    {
        var panel = menu.MenuPanel!;
        var daily = Round(panel, () => menu.DailyRewardPanel?.SetActive(true), IconKind.Trophy, ButtonKind.Video, new Vector2(1, 0.5f), new Vector2(-70, -150), 150, "DailyRewardButton");
        Caption(daily, "DAILY REWARD");
        Badge(daily);
        var wheel = Round(panel, menu.ShowWheelCanvas, IconKind.Star, ButtonKind.Primary, new Vector2(1, 0.5f), new Vector2(-70, 150), 150, "FortuneWheelButton");
        Caption(wheel, "LUCKY SPIN");
        Badge(wheel);

        // The wheel has a canvas of its own that takes the menu canvas's place.
        var wheelCanvas = Canvas("FortuneWheelCanvas", 20);
        UiKit.Backdrop(wheelCanvas);
        var heading = UiKit.Heading(wheelCanvas, "Heading", "Lucky spin");
        heading.RectTransform.Place(Top, new Vector2(0, 70), new Vector2(1200, 90));
        var rim = new GameObject("Wheel", wheelCanvas.Transform);
        RectTransform.Require(rim).Place(Centre, new Vector2(0, 40), new Vector2(620, 620));
        var ring = rim.AddComponent<Image>();
        ring.Sprite = Shapes.Ring(0.08f);
        ring.Color = Palette.Sunflower;
        var close = Round(wheelCanvas, menu.closeWheelCanvas, IconKind.Close, ButtonKind.Danger, TopRight, new Vector2(-40, 40));
        close.OnClick.AddListener(() => wheelCanvas.SetActive(false));
        wheelCanvas.SetActive(false);
        wheel.OnClick.AddListener(() => wheelCanvas.SetActive(true));
    }

    // Badges bob gently so they read as something to claim.
    private static void Badge(KitButton badge) => Pulse(badge.GameObject, 1.08f, 0.7f);

    /// <summary>A gentle endless grow-and-shrink to <paramref name="scale"/>, in real time so a paused game still shows it.</summary>
    private static TweenAnimation Pulse(GameObject target, float scale, float seconds)
    {
        var pulse = target.AddComponent<TweenAnimation>();
        pulse.From = Vector3.One;
        pulse.To = new Vector3(scale, scale, 1);
        pulse.Duration = seconds;
        pulse.Loops = -1;
        pulse.Yoyo = true;
        pulse.PlayOnEnable = true;
        pulse.TimeMode = MotionTime.Unscaled;
        return pulse;
    }

    private static void BuildQuitPanel(GameObject canvas, _MainMenuManager menu)
    {
        var (quit, panel, _) = Popup(canvas, "QuitPanel", new Vector2(1000, 540), null);
        PanelHeading(panel, "Quit?");
        var body = UiKit.Body(panel, "Message", "Are you sure you want to quit this game?", TypeSizes.Body);
        body.Alignment = TextAlignment.Centre;
        body.RectTransform.Place(Top, new Vector2(0, 170), new Vector2(860, 120));
        var no = Pill(panel, menu.NoPressed, "NO", ButtonKind.Secondary, Bottom, new Vector2(-220, -60), 380);
        Pill(panel, menu.YesPressed, "YES", ButtonKind.Danger, Bottom, new Vector2(220, -60), 380, IconKind.Quit);

        // The prompt plays out during the wait before the menu comes back.
        var animator = quit.GetComponent<Animator>()!;
        no.OnClick.AddListener(() => animator.SetBool(PanelMotion.Hide, true));
        menu.QuitPanel = quit;
        menu.QuitPopup = quit;
    }

    private static void BuildSettingsPanel(GameObject canvas, _MainMenuManager menu)
    {
        var on = new SettingsHandlers(menu.setMusicVolume, menu.setSoundVolume, menu.LayOut_1_Pressed, menu.LayOut_2_Pressed, menu.Steering_Pressed, menu.Buttons_controls_Pressed, menu.HideSettingsPanelAnim);
        var (panel, music, sound) = SettingsPanelUi.Build(canvas, on, toggles: true);
        menu.SettingsPanel = panel;
        menu.MusicSlider = music;
        menu.SoundSlider = sound;
    }

    private static void BuildDailyRewardPanel(GameObject canvas, _MainMenuManager menu)
    {
        var (daily, panel, close) = Popup(canvas, "DailyRewardPanel", new Vector2(1300, 600), menu.HideDailyRewardPopup);
        PanelHeading(panel, "Daily reward");
        var body = UiKit.Body(panel, "Message", "Come back every day for a bigger reward.", TypeSizes.Body);
        body.Alignment = TextAlignment.Centre;
        body.RectTransform.Place(Top, new Vector2(0, 170), new Vector2(1000, 60));
        DayTiles(panel);
        var animator = daily.GetComponent<Animator>()!;
        close.OnClick.AddListener(() => animator.SetBool(PanelMotion.Hide, true));
        menu.DailyRewardPanel = daily;
    }

    // The week's rewards as the menu pays them, day by day.
    private static void DayTiles(GameObject panel)
    {
        var rewards = new (IconKind Icon, string Text)[]
        {
            (IconKind.Coin, "100"), (IconKind.Coin, "300"), (IconKind.Settings, "RIM"), (IconKind.Star, "3 COLOURS"),
            (IconKind.Settings, "RIM"), (IconKind.Coin, "500"), (IconKind.Trophy, "1000"),
        };
        for (var i = 0; i < rewards.Length; i++)
        {
            var tile = UiKit.DarkChip(panel, $"Day_{i}", new Vector2(150, 260));
            tile.RectTransform.Place(Top, new Vector2((i - 3) * 166, 280), new Vector2(150, 260));
            tile.RectTransform.Pivot = new Vector2(0.5f, 0);
            var day = UiKit.Heading(tile.GameObject, "Day", "DAY " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), TypeSizes.Small, Palette.PanelRim);
            day.RectTransform.Place(Top, new Vector2(0, 16), new Vector2(140, 36));
            UiKit.Icon(tile.GameObject, "Icon", rewards[i].Icon, 80, i == 6 ? Palette.Sunflower : Palette.Gold).RectTransform.AnchoredPosition = new Vector2(0, 5);
            var what = UiKit.Heading(tile.GameObject, "Reward", rewards[i].Text, TypeSizes.Small, Palette.White);
            what.RectTransform.Place(Bottom, new Vector2(0, -18), new Vector2(140, 36));
        }
    }

    private static void BuildRating(GameObject canvas, _MainMenuManager menu)
    {
        var rating = canvas.AddComponent<Rating>();
        var (rateUs, panel, close) = Popup(canvas, "rateUs", new Vector2(1100, 620), rating.CloseRateUs);
        PanelHeading(panel, "Enjoying Kerbside?");
        var body = UiKit.Body(panel, "Message", "Tap a star to rate the game.", TypeSizes.Body);
        body.Alignment = TextAlignment.Centre;
        body.RectTransform.Place(Top, new Vector2(0, 140), new Vector2(900, 50));
        close.GameObject.Name = nameof(Rating.CloseButton);
        rating.CloseButton = close.GameObject;

        // The row pulses gently while no star is chosen, to invite a tap.
        var row = UiKit.Child(panel, "StarAnimator");
        row.GetComponent<RectTransform>()!.Place(Top, new Vector2(0, 220), new Vector2(900, 170));
        rating.StarAnimator = Pulse(row, 1.06f, 0.6f);

        var star = Icons.Get(IconKind.Star);
        rating.filled = star;
        rating.Empty = StarOutline.Sprite;
        rating.Stars = new GameObject[5];
        for (var i = 0; i < 5; i++)
        {
            var index = i;
            var go = UiKit.Child(row, $"Stars_{i}");
            go.GetComponent<RectTransform>()!.Place(Centre, new Vector2((i - 2) * 170, 0), new Vector2(140, 140));
            var image = go.AddComponent<Image>();
            image.Sprite = i < 2 ? star : rating.Empty;
            image.Color = Palette.Sunflower;
            image.PreserveAspect = true;
            go.AddComponent<Button>().OnClick.AddListener(() => rating.StarSelected(index));
            if (i >= 2)
            {
                // A glow behind the higher stars, put out when the stars are cleared.
                var glow = UiKit.Child(go, "Glow");
                glow.GetComponent<RectTransform>()!.Place(Centre, Vector2.Zero, new Vector2(170, 170));
                var g = glow.AddComponent<Image>();
                g.Sprite = Shapes.Circle;
                g.Color = Palette.Sunflower.WithAlpha(0.18f);
                g.RaycastTarget = false;
            }

            rating.Stars[i] = go;
        }

        var rate = Pill(panel, rating.RateUs, "RATE", ButtonKind.Primary, Bottom, new Vector2(0, -50), 420, IconKind.Star, "rateUsButton");
        var pop = rate.GameObject.AddComponent<TweenAnimation>();
        pop.From = new Vector3(0.85f, 0.85f, 1);
        pop.To = Vector3.One;
        pop.Duration = 0.25f;
        pop.Ease = Ease.OutBack;
        pop.TimeMode = MotionTime.Unscaled;
        rating.rateUsButton = rate.GameObject;
        rating.rateUs = rateUs;

        // Decision: the menu's rate button opens the five-star panel; its rate button leads on to the store page.
        menu.RateUsbtn!.GetComponent<Button>()!.OnClick.AddListener(rating.OpenRateus);
    }

    private static void BuildLoadingPanel(GameObject canvas, _MainMenuManager menu)
    {
        var loading = UiKit.Child(canvas, "loadingPanel");
        loading.GetComponent<RectTransform>()!.Stretch();
        UiKit.Backdrop(loading);
        LoadingScreen.Fill(loading, 2f, tip: 2);
        menu.loadingPanel = loading;
        loading.SetActive(false);
    }
}
