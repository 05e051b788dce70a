using Kerbside.Engine.Core;
using Kerbside.Engine.Input;

namespace Kerbside.Game.Play.Cameras;

/// <summary>The middle band of the screen that the show-room drags start in.</summary>
public static class ScreenBand
{
    /// <summary>Exactly one touch is down, with the pointer strictly between width / 2.5 and width / 1.5.</summary>
    public static bool OneTouchInMiddle()
    {
        if (GameInput.TouchCount != 1)
        {
            return false;
        }

        var width = Runtime.Current.Screen.Width;
        var x = GameInput.PointerPosition.X;
        return x > width / 2.5f && x < width / 1.5f;
    }
}
