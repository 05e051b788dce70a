namespace Kerbside.Engine.Core;

/// <summary>
/// What keeps the app paused. Each source sets or clears only its own reason, so one source cannot
/// undo another's pause: the app is paused while any reason holds.
/// </summary>
[Flags]
public enum AppPauseReasons
{
    None = 0,

    /// <summary>The window is minimised.</summary>
    Minimised = 1,

    /// <summary>The window lost the focus it had.</summary>
    FocusLost = 2,

    /// <summary>A full-screen advert covers the game.</summary>
    AdvertCovering = 4,
}
