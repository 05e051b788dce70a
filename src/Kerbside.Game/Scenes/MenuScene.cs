using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.Menu;
using Kerbside.Game.Popups;
using Kerbside.Game.SettingsPanels;
using Kerbside.Game.Ui.Kit;
using Kerbside.Game.Ui.Motion;
using static Kerbside.Engine.Ui.Anchors;

namespace Kerbside.Game.Scenes;

/// <summary>"_Menu": the parked car in the world behind, the menu canvas over it, and its panels.</summary>
public static class MenuScene
{
    public const string Title = "Kerbside";

    // The title's own height; its tagline hangs 50 below it.
    private const float TitleHeight = 170;

    public static void Build()
    {
        PersistentServices.Build();
        var orbit = MenuWorld.Build();
        var menu = new GameObject("MainMenuManager").AddComponent<_MainMenuManager>();

        var canvas = Kit.Canvas("MainMenuCanvas", 10);
        menu.MainMenuCanvas = canvas;
        BuildMenuPanel(canvas, menu);

        // The camera frames the world between the title and the Play button.
        orbit.title = menu.Logo!.GetComponent<RectTransform>();
        orbit.play = menu.Play_Button!.GetComponent<RectTransform>();
        BuildBadges(canvas, menu);
        BuildQuitPanel(canvas, menu);
        BuildSettingsPanel(canvas, menu);
        BuildDailyRewardPanel(canvas, menu);
        BuildRating(canvas, menu);
        BuildLoadingPanel(canvas, menu);
    }

    private static void BuildMenuPanel(GameObject canvas, _MainMenuManager menu)
    {
        var panel = Kit.Stretch(canvas, "MenuPanel");
        menu.MenuPanel = panel;

        // A soft darkening at the top and bottom keeps texts readable over the bright world.
        var shade = UiKit.Backdrop(panel, "Shade");
        shade.Sprite = Shapes.VerticalGradient(Palette.NavyDeep.WithAlpha(0.55f), Palette.NavyDeep.WithAlpha(0f));
        shade.At(Top, 0, 0).Size(4000, 420).RaycastTarget = false;
        var floor = UiKit.Backdrop(panel, "FloorShade");
        floor.Sprite = Shapes.VerticalGradient(Palette.NavyDeep.WithAlpha(0f), Palette.NavyDeep.WithAlpha(0.6f));
        floor.At(Bottom, 0, 0).Size(4000, 420).RaycastTarget = false;

        menu.QuitButton = Kit.Round(panel, IconKind.Quit, ButtonKind.Danger).At(TopLeft, 40, 40).Named("QuitButton").OnClick(menu.QuitPressed).GameObject;

        var coins = UiKit.CoinCounter(panel, "CoinsContainer", amountName: "Cash", storeName: nameof(_MainMenuManager.CoinsButtonPressed));
        coins.At(Kit.CoinsCorner);
        coins.Store!.OnClick.AddListener(menu.CoinsButtonPressed);
        coins.Enabled = false;
        menu.Cash = coins.Amount;
        menu.CoinsContainer = coins.GameObject;

        // A soft dusk-blue glow behind the title that slides in when the menu opens; it deepens the
        // sky round the white letters.
        // On a window wider than 16:9 the title and the glow shrink under the strip and Play moves
        // down, so the car between them shows as large as on 16:9.
        var glow = Kit.Picture(Kit.Child(panel, "TitleGlow"), Palette.NavyDeep.WithAlpha(0.22f), Shapes.Shadow(110, 110)).At(Top, 0, Kit.BelowBanner - 40).Size(1500, 250).KeepHeightShare(Kit.BelowBanner + 210, shrink: true);
        glow.RaycastTarget = false;
        panel.AddComponent<TweenController>().GlowingImage = glow;

        var logo = UiKit.Heading(panel, "Logo", Title, TypeSizes.Title * 1.5f);
        logo.At(Top, 0, Kit.BelowBanner).Size(1400, TitleHeight);
        logo.ShadowOffset = new Vector2(0, 8);
        logo.ShadowColor = Palette.Ink.WithAlpha(0.55f);
        var tagline = UiKit.Heading(logo.GameObject, "Tagline", "Park it like you mean it", TypeSizes.Body, Palette.Sunflower);
        tagline.At(Bottom, 0, 50).Size(900, 50);
        tagline.OutlineSize = 4;
        tagline.OutlineColor = Palette.Ink.WithAlpha(0.8f);
        logo.KeepHeightShare(Kit.BelowBanner + TitleHeight + 50, shrink: true);
        menu.Logo = logo.GameObject;

        var play = Kit.Pill(panel, "PLAY", ButtonKind.Primary, IconKind.Play).Size(620, 150).At(Bottom, 0, -190).KeepHeightShare(190 + 150).Named("Play_Button").OnClick(menu.Play_Pressed);
        play.Label!.FontSize = TypeSizes.Heading;
        play.Arrange();
        Kit.Pulse(play.GameObject, 1.04f, 0.8f);
        menu.Play_Button = play.GameObject;

        // The small choices: round buttons with captions, two by two in the lower left, standing
        // low enough for the title.
        var row = new (Action Click, IconKind Icon, string Caption, string Name)[]
        {
            (menu.SettingButtonPressed, IconKind.Settings, "SETTINGS", "SettingsBtn"),
            (menu.RateUsPressed, IconKind.Star, "RATE", "RateUsbtn"),
            (menu.MorePressed, IconKind.Levels, "MORE GAMES", "More"),
            (menu.PrivacyPolicyPressed, IconKind.Shield, "PRIVACY", nameof(_MainMenuManager.PrivacyPolicyPressed)),
        };
        var buttons = new KitButton[row.Length];
        var slots = Kit.Grid(BottomLeft, 50, -470, 190, 210, columns: 2, row.Length);
        for (var i = 0; i < row.Length; i++)
        {
            var (click, icon, caption, name) = row[i];
            buttons[i] = Kit.Round(panel, icon, ButtonKind.Secondary).At(slots[i]).Named(name).OnClick(click);
            Kit.Caption(buttons[i], caption);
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
        // A little low, clear of the coin counter under the banner's strip on a 21:9 window.
        var badges = Kit.Column(Right, -70, 70, 280, 2);
        var daily = Kit.Round(panel, IconKind.Trophy, ButtonKind.Video, 150).At(badges[0]).Named("DailyRewardButton").OnClick(DailyReward.ShowDailyRewardPanel);
        Kit.Caption(daily, "DAILY REWARD");
        Badge(daily);
        var wheel = Kit.Round(panel, IconKind.Star, ButtonKind.Primary, 150).At(badges[1]).Named("FortuneWheelButton").OnClick(menu.ShowWheelCanvas);
        Kit.Caption(wheel, "LUCKY SPIN");
        Badge(wheel);

        // The wheel has a canvas of its own that takes the menu canvas's place.
        var wheelCanvas = FortuneWheelScreen.Build(menu);
        wheel.OnClick.AddListener(() => wheelCanvas.SetActive(true));
        Waiting(daily, () => DailyReward.i?.isRewardAvailable == true);
        Waiting(wheel, () => FortuneWheelManager.FreeTurnWaiting);
    }

    // A dot on a badge while its reward waits.
    private static void Waiting(KitButton badge, Func<bool> waiting)
    {
        var shown = badge.GameObject.AddComponent<ShownWhile>();
        shown.Target = Kit.Dot(badge.GameObject);
        shown.Condition = waiting;
    }

    // Badges bob gently so they read as something to claim.
    private static void Badge(KitButton badge) => Kit.Pulse(badge.GameObject, 1.08f, 0.7f);

    private static void BuildQuitPanel(GameObject canvas, _MainMenuManager menu)
    {
        // The prompt plays out during the wait before the menu comes back.
        var quit = Kit.QuitPanel(canvas, menu.YesPressed, menu.NoPressed, "Quit?", "Are you sure you want to quit this game?").GameObject;
        menu.QuitPanel = quit;
        menu.QuitPopup = quit;
    }

    private static void BuildSettingsPanel(GameObject canvas, _MainMenuManager menu)
    {
        // The keys panel opens over the settings, so it is built after them.
        KeyBindingsPanel? keys = null;
        ViewPanel? view = null;
        var on = new SettingsHandlers(menu.setMusicVolume, menu.setSoundVolume, menu.LayOut_1_Pressed, menu.LayOut_2_Pressed, menu.Steering_Pressed, menu.Buttons_controls_Pressed, menu.HideSettingsPanelAnim, KeyBindings: () => keys?.Open(), View: () => view?.Open());
        var (panel, music, sound) = SettingsPanelUi.Build(canvas, on, toggles: true);
        keys = KeyBindingsPanelUi.Build(canvas);
        view = ViewPanelUi.Build(canvas);
        menu.SettingsPanel = panel;
        menu.MusicSlider = music;
        menu.SoundSlider = sound;
    }

    private static void BuildDailyRewardPanel(GameObject canvas, _MainMenuManager menu) => DailyRewardScreen.Build(canvas, menu);

    private static void BuildRating(GameObject canvas, _MainMenuManager menu)
    {
        var rating = canvas.AddComponent<Rating>();
        var rateUs = Kit.Popup(canvas, "rateUs", new Vector2(1100, 620), rating.CloseRateUs);
        var panel = rateUs.Panel!.GameObject;
        Kit.PanelHeading(panel, "Enjoying Kerbside?");
        Kit.Message(panel, "Tap a star to rate the game.").At(Top, 0, 140).Size(900, 50);
        rating.CloseButton = rateUs.Close!.Named(nameof(Rating.CloseButton)).GameObject;

        // The row pulses gently while no star is chosen, to invite a tap.
        var row = Kit.Child(panel, "StarAnimator").Size(900, 170).At(Top, 0, 220);
        rating.StarAnimator = Kit.Pulse(row, 1.06f, 0.6f);

        var star = Icons.Get(IconKind.Star);
        rating.filled = star;
        rating.Empty = StarOutline.Sprite;
        rating.Stars = new GameObject[5];
        var slots = Kit.Row(Centre, 0, 0, 170, rating.Stars.Length);
        for (var i = 0; i < rating.Stars.Length; i++)
        {
            var index = i;
            var image = Kit.Child(row, $"Stars_{i}").AddComponent<Image>().Size(140, 140).At(slots[i]);
            var go = image.GameObject;
            image.Sprite = i < 2 ? star : rating.Empty;
            image.Color = Palette.Sunflower;
            image.PreserveAspect = true;
            go.AddComponent<Button>().OnClick.AddListener(() => rating.StarSelected(index));
            if (i >= 2)
            {
                // A glow behind the higher stars, put out when the stars are cleared.
                var g = Kit.Child(go, "Glow").Size(170, 170).AddComponent<Image>();
                g.Sprite = Shapes.Circle;
                g.Color = Palette.Sunflower.WithAlpha(0.18f);
                g.RaycastTarget = false;
            }

            rating.Stars[i] = go;
        }

        var rate = Kit.Pill(panel, "RATE", ButtonKind.Primary, IconKind.Star).Width(420).At(Bottom, 0, -50).Named("rateUsButton").OnClick(rating.RateUs);
        Kit.Pop(rate.GameObject, 0.85f, 0.25f);
        rating.rateUsButton = rate.GameObject;
        rating.rateUs = rateUs.GameObject;

        // Decision: the menu's rate button opens the five-star panel; its rate button leads on to the store page.
        menu.RateUsbtn!.GetComponent<Button>()!.OnClick.AddListener(rating.OpenRateus);
    }

    private static void BuildLoadingPanel(GameObject canvas, _MainMenuManager menu)
    {
        var loading = Kit.Stretch(canvas, "loadingPanel");
        UiKit.Backdrop(loading);
        LoadingScreen.Fill(loading, 2f, tip: 2);
        menu.loadingPanel = loading;
        loading.SetActive(false);
    }
}
