namespace Kerbside.Game.Ui.Kit;

/// <summary>What a button does, which sets its colours.</summary>
public enum ButtonKind
{
    /// <summary>Sunflower: Play, Next, Buy.</summary>
    Primary,

    /// <summary>Green: confirm, go.</summary>
    Confirm,

    /// <summary>Coral: quit, fail, delete.</summary>
    Danger,

    /// <summary>White with navy text.</summary>
    Secondary,

    /// <summary>Violet with a play icon: watch a video for a reward.</summary>
    Video,

    /// <summary>The HUD's dark translucent chip with a white icon.</summary>
    Dark,
}
