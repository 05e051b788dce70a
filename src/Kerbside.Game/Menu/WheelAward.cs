namespace Kerbside.Game.Menu;

/// <summary>What the fortune wheel pays when it comes to rest at one angle.</summary>
/// <param name="Coins">Coins added to the balance (0 for the free turn).</param>
/// <param name="FreeTurn">The free turn comes back instead of coins.</param>
/// <param name="Description">The result panel's message; none leaves the last one showing.</param>
/// <param name="LogLine">The developer log line; none writes nothing.</param>
public readonly record struct WheelAward(int Coins, bool FreeTurn, string? Description, string? LogLine)
{
    /// <summary>Degrees between the centres of two sectors.</summary>
    public const int SectorAngle = 60;

    /// <summary>The wheel's six sectors, sector s resting under the pointer at -60 s degrees.</summary>
    public const int Sectors = 6;

    /// <summary>The award for the resting angle <paramref name="k"/> (degrees, whole, in (-360, 0]).</summary>
    public static WheelAward For(int k) => k switch
    {
        0 => new(50, false, "You have got 50 coins", "Case 0"),
        -60 => new(0, false, "You have got No coins", "Lost"),
        -120 => new(50, false, "You have got 50 coins", "Case -120"),
        -180 => new(200, false, "You have got 200 coins", "Case -180"),
        -240 => new(0, true, "You have got free spin", "Case -240 , Spin wheel"),
        -300 => new(50, false, "You have got 50 coins", "Case -300"),
        _ => new(500, false, null, null),
    };

    /// <summary>The award of the sector drawn <paramref name="sector"/> sixths of a turn anticlockwise from the top of the wheel.</summary>
    public static WheelAward OfSector(int sector) => For(-SectorAngle * (((sector % Sectors) + Sectors) % Sectors));
}
