using System.Globalization;
using Kerbside.Engine.Persistence;
using Kerbside.Engine.Vehicles;

namespace Kerbside.Game.State;

/// <summary>
/// Every saved key of the game, with its type. Composed keys join a prefix, a non-negative index in
/// decimal and a suffix ("level12Locked").
/// </summary>
public static class Keys
{
    /// <summary>Present once the first-run defaults have been written; only its presence matters.</summary>
    public static readonly IntKey FirstRunDone = new("settingsDone193");

    public static readonly IntKey Cash = new("Cash");
    public static readonly IntKey BonusCoinsOncomplete = new("bonusCoinsOncomplete");
    public static readonly IntKey BonusCoinsOnfail = new("bonusCoinsOnfail");
    public static readonly IntKey FreeSpin = new("FreeSpin");
    public static readonly StringKey PlayerName = new("PlayerName");
    public static readonly IntKey PlayerInfo = new("PlayerInfo");
    public static readonly IntKey Fortuneheel = new("Fortuneheel");
    public static readonly IntKey SkinsPrice = new("SkinsPrice");

    /// <summary>Touch-control layout: 1 mirrored, 0 normal.</summary>
    public static readonly IntKey Layout = new("Layout");

    /// <summary>Touch-control kind: "Steering" or "Buttons".</summary>
    public static readonly StringKey Controls = new("Controls");

    public static readonly FloatKey MusicVolume = new("musicVolume");
    public static readonly FloatKey SoundVolume = new("soundVolume");

    /// <summary>The HUD tint's red, green and blue, 0 to 1; unset reads as white.</summary>
    public static readonly FloatKey HudR = new("hudR");
    public static readonly FloatKey HudG = new("hudG");
    public static readonly FloatKey HudB = new("hudB");

    /// <summary>1 when the car-entry cut-scene is switched off in the settings.</summary>
    public static readonly IntKey IntroOff = new("IntroOff");

    /// <summary>The parking aid (sensors, beeps, guide lines): 1 on, 0 off; unset reads as on.</summary>
    public static readonly IntKey ParkingAid = new("ParkingAid");

    /// <summary>The level to play, 0-based.</summary>
    public static readonly IntKey Level = new("level");

    /// <summary>The chosen vehicle, 0-based.</summary>
    public static readonly IntKey Vehicle = new("Vehicle");

    public static readonly IntKey AdsShownUser = new("AdsShownUser");
    public static readonly IntKey RewardDay = new("RewardDay");
    public static readonly StringKey LastClaim = new("LastClaim");
    public static readonly IntKey IsPaintSet = new("IsPaintSet");
    public static readonly FloatKey PaintRed = new("r");
    public static readonly FloatKey PaintGreen = new("g");
    public static readonly FloatKey PaintBlue = new("b");

    /// <summary>Template sound switch: 1 mutes all audio.</summary>
    public static readonly IntKey Sound = new("Sound");

    /// <summary>Template music switch: 1 switches the music off.</summary>
    public static readonly IntKey Music = new("Music");

    public static readonly IntKey GameToShow = new("GameToShow");
    public static readonly IntKey AssetLoaded = new("AssetLoaded");
    public static readonly IntKey NeverRate = new("NeverRate");
    public static readonly IntKey ConsentGiven = new("consentGiven");
    public static readonly IntKey CutScene = new("CutScene");
    public static readonly IntKey IsMainMenu = new("IsMainMenu");
    public static readonly IntKey MenuOpened = new("_Menu");
    public static readonly IntKey Timer = new("Timer");
    public static readonly IntKey Rim6Locked = new("Rim6Locked");
    public static readonly IntKey Rim7Locked = new("Rim7Locked");
    public static readonly IntKey Pallet12Locked = new("Pallet12Locked");
    public static readonly IntKey Pallet13Locked = new("Pallet13Locked");
    public static readonly IntKey Pallet14Locked = new("Pallet14Locked");

    /// <summary>1 once the player has steered with the pointer of the first turning level showing; it does not show again.</summary>
    public static readonly IntKey SteerHintDone = new("SteerHintDone");

    /// <summary>The driver's top, hair style and bag, each 0 to 2, chosen in the garage; unset reads as the first.</summary>
    public static readonly IntKey DriverDress = new("DriverDress");
    public static readonly IntKey DriverHair = new("DriverHair");
    public static readonly IntKey DriverBag = new("DriverBag");

    /// <summary>The rim style fitted to every vehicle, 1 to 7.</summary>
    public static readonly IntKey Rim = new("Rim");

    /// <summary>1 when the player asked for less motion: no camera shake, no confetti, gentler popups.</summary>
    public static readonly IntKey ReduceMotion = new("ReduceMotion");

    /// <summary>The colour palette: "normal", "deuteranopia", "protanopia" or "tritanopia"; unset reads as normal.</summary>
    public static readonly StringKey Palette = new("Palette");

    /// <summary>The interface's size in percent, 80 to 140; unset reads as 100.</summary>
    public static readonly IntKey UiScale = new("UiScale");

    /// <summary>The keys and gamepad buttons bound to a driving or HUD action, names joined by ","; unset reads as the defaults.</summary>
    public static StringKey Binding(WidgetRole role) => new("Bind" + role);

    /// <summary>A promoted app's shown-mark: the key is the app's package exactly as the feed writes it.</summary>
    public static IntKey PromotedApp(string package) => new(package);

    public static IntKey LevelLocked(int n) => Compose("level", n, "Locked");

    public static IntKey LevelDamages(int n) => Compose("level", n, "Damages");

    public static IntKey LevelTime(int n) => Compose("level", n, "Time");

    /// <summary>The best stars a level was completed with, 0 to 3; 0 until it is.</summary>
    public static IntKey LevelStars(int n) => Compose("level", n, "Stars");

    public static IntKey LevelPrice(int n) => Compose("level", n, "Price");

    public static IntKey LevelReward(int n) => Compose("level", n, "Reward");

    public static IntKey VehicleLocked(int n) => Compose("Vehicle", n, "Locked");

    public static IntKey CarPrice(int n) => Compose("car", n, "Price");

    private static IntKey Compose(string prefix, int n, string suffix)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(n);
        return new(prefix + n.ToString(CultureInfo.InvariantCulture) + suffix);
    }
}
