/*
 * Checks the popup that shows a message, the quit question or the rating question, along with the
 * coin store and the star rating. Each test starts a game in a scene and steps one frame before it
 * looks up the objects that the scene built. Forms and closing methods are passed by name and
 * invoked through reflection, so one test body covers several of them. Each test has its own
 * GameRuntime, disposed at its end.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Persistence;
using Kerbside.Engine.Ui;
using Kerbside.Game.Flow;
using Kerbside.Game.Popups;
using Kerbside.Game.Tests.Flow;

namespace Kerbside.Game.Tests.Popups;

public class PopUpManagerTests
{
    /// <summary>
    /// Pairs the method that opens a form with the object names of the buttons it shows; the other
    /// buttons must be off.
    /// </summary>
    public static TheoryData<string, string[]> Forms => new()
    {
        { nameof(PopUpManager.DisplayPopUp), ["okButton"] },
        { nameof(PopUpManager.displayApplicationQuitPopup), ["appQuitYesButton", "appQuitNoButton"] },
        { nameof(PopUpManager.showRatingPopup), ["rateYesButton", "rateLaterButton", "rateNeverButton"] },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void EachForm_ShowsItsButtonsOnly_WhateverFormCameBefore(string form, string[] buttons)
    {
        using var game = new GameRuntime(SceneNames.Splash);
        game.Step();
        var popup = Objects.FindFirst<PopUpManager>()!;
        // With three forms before and three after, nine pairs are covered over the rows, including
        // a form opened twice running. A button left on by the earlier form would be caught here.
        foreach (var before in new[] { nameof(PopUpManager.DisplayPopUp), nameof(PopUpManager.displayApplicationQuitPopup), nameof(PopUpManager.showRatingPopup) })
        {
            Show(popup, before);
            Show(popup, form);

            Assert.True(popup.popUpCanvas!.ActiveSelf);
            foreach (var image in new[] { popup.okButton, popup.appQuitYesButton, popup.appQuitNoButton, popup.rateYesButton, popup.rateLaterButton, popup.rateNeverButton })
            {
                Assert.Equal(Array.IndexOf(buttons, image!.GameObject.Name) >= 0, image.GameObject.ActiveSelf);
            }
        }
    }

    [Fact]
    public void MessageFormAfterTheQuitForm_KeepsTheQuitTexts_UntilTheCallerSetsItsOwn()
    {
        using var game = new GameRuntime(SceneNames.Splash);
        game.Step();
        var popup = Objects.FindFirst<PopUpManager>()!;

        popup.displayApplicationQuitPopup();
        // DisplayPopUp switches the buttons but leaves heading and message alone, so a caller that
        // sets no texts shows those of the form before.
        popup.DisplayPopUp();

        Assert.Equal(PopUpManager.QuitHeading, popup.popUpHeadingText!.Value);
        Assert.Equal(PopUpManager.QuitMessage, popup.popUpMessageText!.Value);
    }

    [Theory]
    [InlineData(nameof(PopUpManager.OKPressed))]
    [InlineData(nameof(PopUpManager.ClosePopup))]
    [InlineData(nameof(PopUpManager.RatingNeverPressed))]
    [InlineData(nameof(PopUpManager.RatingYesPressed))]
    public void Closing_HidesThePopupOnTheNextFrame(string close)
    {
        using var game = new GameRuntime(SceneNames.Splash);
        game.Step();
        var popup = Objects.FindFirst<PopUpManager>()!;
        popup.showRatingPopup();

        typeof(PopUpManager).GetMethod(close)!.Invoke(popup, null);
        // Closing takes effect with the next step, so the canvas is still active straight after
        // the call.
        Assert.True(popup.popUpCanvas!.ActiveSelf);
        game.Step();
        Assert.False(popup.popUpCanvas.ActiveSelf);
        // Of these four ways to close, only the refusal to rate leaves the NeverRate key behind.
        Assert.Equal(close == nameof(PopUpManager.RatingNeverPressed), PreferenceStore.HasKey("NeverRate"));
    }

    [Fact]
    public void PopupAndStore_AreKeptAcrossScenes_AndLaterCopiesGo()
    {
        using var game = new GameRuntime(SceneNames.Splash);
        game.Step();
        var popup = Objects.FindFirst<PopUpManager>()!;
        var store = Store.instance!;
        store.ShowStorePopup();
        // Closed again before the scene changes, so that the last assertion can only pass if the
        // menu's coins button opened the store.
        store.HideStorePopup();

        game.Runtime.Scenes.LoadNow(SceneNames.Menu);
        game.Step();
        // The later copy removes itself while it is being added, so it is already dead without
        // another step, and a search by name still finds the first popup.
        var copy = new GameObject(PopUpManager.ObjectName).AddComponent<PopUpManager>();

        Assert.False(copy.Alive());
        Assert.Single(Objects.FindAll<PopUpManager>(includeInactive: true));
        Assert.Same(popup, GameObject.Find(PopUpManager.ObjectName)!.GetComponent<PopUpManager>());
        Assert.Same(store, Store.instance);
        Assert.Single(Objects.FindAll<Store>(includeInactive: true));
        Objects.FindFirst<Game.Menu._MainMenuManager>()!.CoinsButtonPressed();
        Assert.True(store.PopupCanvas!.ActiveSelf);
    }

    [Fact]
    public void Stars_LightUpToTheChosenOne_AndReopeningShowsTwoLit()
    {
        using var game = new GameRuntime(SceneNames.Menu);
        game.Step();
        var rating = Objects.FindFirst<Rating>(includeInactive: true)!;
        // Draws the row as text, one character a star, so that StarSelected(0) gives "*....": the
        // index counts from zero.
        string Lit() => string.Concat(rating.Stars.Select(s => s.GetComponent<Image>()!.Sprite == rating.filled ? "*" : "."));

        rating.OpenRateus();
        Assert.False(rating.rateUsButton!.ActiveSelf);
        rating.StarSelected(0);
        Assert.Equal("*....", Lit());
        Assert.True(rating.rateUsButton.ActiveSelf);
        // Choosing a star stops the animation and brings up the rate button.
        Assert.False(rating.StarAnimator!.Enabled);
        rating.StarSelected(4);
        Assert.Equal("*****", Lit());

        rating.CloseRateUs();
        rating.OpenRateus();
        // Reopening does not keep the five stars chosen before; it goes back to two lit and lets
        // the animation run.
        Assert.Equal("**...", Lit());
        Assert.True(rating.StarAnimator.Enabled);
    }

    private static void Show(PopUpManager popup, string form) => typeof(PopUpManager).GetMethod(form)!.Invoke(popup, null);
}
