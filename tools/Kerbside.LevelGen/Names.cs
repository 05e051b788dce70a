/*
 * Holds the level names in one array ordered by level, which Of indexes by level number less 10.
 * LevelPlans.Build passes the result to Course.Json for the file's name field.
 */
namespace Kerbside.LevelGen;

/// <summary>The levels' names, ten to a chapter, as the level selection and the HUD show them.</summary>
public static class Names
{
    /// <summary>
    /// Position decides the level, so inserting or removing a name shifts all that follow; replace
    /// names in place. Course.Json puts them between quotes without escaping, so a name must hold
    /// no double quote or backslash.
    /// </summary>
    private static readonly string[] _all =
    [
        // 10-19: open bays
        "Open lot", "Market square", "Sunday morning", "Nose in", "Row of three", "Wide berth", "Corner shop", "Depot yard", "Straight and true", "Fair play",
        // 20-29: turns
        "Breathing space", "Dogleg", "Round the back", "Chicane", "Elbow room", "Side street", "Double bend", "Hairpin lane", "Turning point", "Zigzag",
        // 30-39: reversing
        "Easy does it", "Back to base", "Rear view", "Reverse gear", "Mirror work", "Backstreet", "Tail first", "Look behind", "Tight reverse", "Beep beep",
        // 40-49: parallel parking
        "Quiet avenue", "Kerb appeal", "Between the lines", "High street", "Nose to tail", "Squeeze in", "Terrace row", "Rush hour", "Tight fit", "Kerbside master",
        // 50-59: pillared garages
        "Ground floor", "Pillar to post", "Basement", "Concrete forest", "Level minus one", "Columns", "Low ceiling", "Garage maze", "Post and pillar", "Underground",
        // 60-69: ramps and lifts
        "Gentle slope", "Over the top", "Going up again", "Hill start", "Elevator", "Speed bump", "Up and away", "Double hump", "Sky deck", "Roller coaster",
        // 70-79: spikes and containers
        "Harbour gate", "One way only", "Box run", "Spike alley", "Dockside", "Shipping lane", "Container yard", "Tyre trap", "Through and through", "Cargo hold",
        // 80-89: checkpoints and stages
        "Open road", "Gatekeeper", "Relay", "Waypoints", "Long haul", "Grand tour", "Slalom", "Marathon", "Pathfinder", "Gauntlet",
        // 90-99: all together
        "Last stretch", "Old town", "Night shift", "Labyrinth", "Everything at once", "Iron nerves", "Hard shoulder", "Tight corners", "Final exam", "Almost there",
        // 100
        "The grand finale",
    ];

    /// <summary>
    /// Accepts 10 to 100 and throws outside that range. Level 57 reads index 47, "Garage maze". The
    /// 10 has to agree with LevelPlans.First.
    /// </summary>
    public static string Of(int level) => _all[level - 10];

    /// <summary>
    /// Comes to 91, one for each level from 10 to 100 inclusive.
    /// </summary>
    public static int Count => _all.Length;
}
