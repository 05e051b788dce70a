namespace Kerbside.Engine.Ui;

/// <summary>The flat icons every screen shares; <see cref="Icons.Get"/> paints them.</summary>
public enum IconKind
{
    Pause,
    Play,
    /// <summary>The gear lever (drive and reverse).</summary>
    Gear,
    Horn,
    Camera,
    /// <summary>A cog.</summary>
    Settings,
    Coin,
    Lock,
    Star,
    ArrowLeft,
    ArrowRight,
    ArrowUp,
    ArrowDown,
    Close,
    Sound,
    SoundOff,
    Music,
    MusicOff,
    Video,
    Cart,
    Trophy,
    SteeringWheel,
    Pedal,
    Car,
    Home,
    Replay,
    /// <summary>A grid of tiles: the level selection.</summary>
    Levels,
    Check,
    Plus,
    Info,
    /// <summary>A triangle with an exclamation mark: something needs the player's eye.</summary>
    Warning,
    Quit,
    /// <summary>Privacy.</summary>
    Shield,
    /// <summary>A "P" in a ring between brackets.</summary>
    Handbrake,
    /// <summary>A lightning bolt.</summary>
    Boost,
    /// <summary>A head over shoulders: someone, such as the driver.</summary>
    Person,
}
