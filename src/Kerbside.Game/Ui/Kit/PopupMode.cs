namespace Kerbside.Game.Ui.Kit;

/// <summary>Who opens and closes a popup.</summary>
public enum PopupMode
{
    /// <summary>The frame: <see cref="PopupFrame.Show"/> opens it, <see cref="PopupFrame.Hide"/> fades it out and switches it off.</summary>
    Framed,

    /// <summary>
    /// Its screen: the screen switches the popup on (it plays in) and off, and asks for the
    /// out-motion beforehand by setting "Hide" on the popup's animator or calling
    /// <see cref="PopupFrame.PlayOut"/>; the frame never switches itself off.
    /// </summary>
    Switched,
}
