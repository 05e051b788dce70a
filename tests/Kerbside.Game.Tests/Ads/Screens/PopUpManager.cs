using Kerbside.Engine.Ui;

// The popup's fields keep the names the game gives them; rewards find them by those names.
#pragma warning disable IDE1006

namespace Kerbside.Game.Tests.Ads.Screens;

/// <summary>The shared message popup, as far as a reward uses it: shown, then given its texts.</summary>
public sealed class PopUpManager : RecordingScreen
{
    public Text? popUpHeadingText;

    public Text? popUpMessageText;

    public void DisplayPopUp() => Record(nameof(DisplayPopUp));
}
