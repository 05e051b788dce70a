using Kerbside.Engine.Core;

namespace Kerbside.Game.Popups;

/// <summary>The cross-promotion icon. It has no feed yet, so there is never an icon to hide.</summary>
public sealed class CrossPromo : Behaviour
{
    public static void HideCrossPromotionIcon()
    {
    }

    public static void ShowCrossPromotionIcon()
    {
    }
}
