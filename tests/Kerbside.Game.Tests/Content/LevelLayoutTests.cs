/*
 * Checks the shipped level layouts as data, without building a scene: their count, names, contents
 * and routes, and how the library and loader treat bad input. LevelNumbers supplies the hand-drawn
 * levels to the route test here and to the builder tests. The tests of bad input parse short JSON
 * texts, and the two that count log lines subscribe to the static log for the length of their call
 * and unsubscribe afterwards.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Game.Content;
using Kerbside.Game.State;

namespace Kerbside.Game.Tests.Content;

public class LevelLayoutTests
{
    /// <summary>The first ten levels, drawn by hand with a designer's route; the generated ones carry none.</summary>
    public static TheoryData<int> LevelNumbers()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < 10; i++)
        {
            data.Add(i);
        }

        return data;
    }

    [Fact]
    public void ALayoutForEveryKeyedLevel_ShipsBesideTheGame_AndAllLoad()
    {
        var fromFolder = LevelLoader.LoadAll(LevelLoader.DefaultFolder);
        // Level keys count from 0, so the last key plus one is the number of layouts.
        var count = FirstRunDefaults.LastLevelKey + 1;

        Assert.Equal(count, fromFolder.Count);
        Assert.Equal(count, LevelLibrary.Count);
        for (var i = 0; i < count; i++)
        {
            Assert.Equal(fromFolder[i].Name, LevelLibrary.Layouts[i].Name);
            // A file that failed to parse would still fill its place in the library, under this
            // name.
            Assert.NotEqual("Stand-in", LevelLibrary.Layouts[i].Name);
        }
    }

    [Fact]
    public void EveryLevel_HasItsOwnName_AndObjectsOfItsOwn()
    {
        // A level's objects become one text, with positions to 0.1 m and yaw to a degree. Sorting
        // makes file order irrelevant, and colours or sizes do not count as a difference.
        static string Objects(LevelData level) => string.Join(";", level.Objects.Select(o => FormattableString.Invariant($"{o.Kind.Name} {o.X:0.0} {o.Z:0.0} {o.Yaw:0}")).Order(StringComparer.Ordinal));

        var layouts = LevelLibrary.Layouts;

        Assert.Equal(layouts.Count, layouts.Select(l => l.Name).Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(layouts.Count, layouts.Select(Objects).Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void EveryObjectKind_AppearsInSomeLevel()
    {
        var seen = new HashSet<LevelObjectKind>();
        foreach (var level in LevelLibrary.Layouts)
        {
            foreach (var o in level.Objects)
            {
                seen.Add(o.Kind);
            }
        }

        Assert.Equal(LevelObjectKinds.All.Select(k => k.Name).Order(), seen.Select(k => k.Name).Order());
    }

    [Fact]
    public void FirstLevel_PutsTheZoneStraightAhead_25To40MetresAway()
    {
        var level = LevelLibrary.Layouts[0];
        var start = new Vector2(level.Start.X, level.Start.Z);
        var zone = new Vector2(level.EndZone.X, level.EndZone.Z);
        // The heading at yaw 0 is (0, -1) and at yaw 90 it is (-1, 0). A dot product above 0.999
        // allows about 2.5 degrees off line.
        var heading = new Vector2(-MathF.Sin(level.Start.Yaw * Rotations.Deg2Rad), -MathF.Cos(level.Start.Yaw * Rotations.Deg2Rad));
        var toZone = zone - start;

        Assert.InRange(toZone.Length(), 25f, 40f);
        Assert.True(Vector2.Dot(Vector2.Normalize(toZone), heading) > 0.999f, "the zone is not dead ahead of the start");
        Assert.Equal(level.Start.Yaw, level.EndZone.Yaw);
    }

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void Route_RunsFromTheStartIntoTheZone(int n)
    {
        var level = LevelLibrary.Layouts[n];
        var route = level.Route!;

        Assert.True(route.Count >= 2, "the level has no route");
        Assert.True(Vector2.Distance(route[0], new Vector2(level.Start.X, level.Start.Z)) < 0.01f, "the route does not begin at the start");
        var end = route[^1];
        // Turns the offset into the zone's own axes, width along X and length along Y. At yaw 90
        // an offset of (2, 0) becomes (0, 2) and is measured against the length.
        var local = Vector2.Transform(end - new Vector2(level.EndZone.X, level.EndZone.Z), Matrix3x2.CreateRotation(level.EndZone.Yaw * Rotations.Deg2Rad));
        Assert.True(MathF.Abs(local.X) < level.EndZone.Width / 2f && MathF.Abs(local.Y) < level.EndZone.Length / 2f, $"the route ends at {end}, outside the zone");
    }

    [Fact]
    public void BrokenLayout_IsReplacedByTheStandIn_WithOneErrorNamingFileAndField()
    {
        var lines = new List<string>();
        // The log is shared, so lines about other files or below error level are ignored.
        void Collect(LogLevel level, string line)
        {
            if (level == LogLevel.Error && line.Contains("level-042.json", StringComparison.Ordinal))
            {
                lines.Add(line);
            }
        }

        Log.Written += Collect;
        try
        {
            var level = LevelLibrary.ParseOrStandIn("level-042.json", """{ "ground": { "width": 30, "length": 60 }, "start": { "x": 0, "z": 10 }, "endZone": { "x": 0, "z": -10, "width": 3, "length": "six" }, "objects": [] }""");

            Assert.Equal("Stand-in", level.Name);
            Assert.Equal("level-042.json", level.File);
        }
        finally
        {
            Log.Written -= Collect;
        }

        var line = Assert.Single(lines);
        Assert.Contains("level-042.json: endZone.length: expected a number", line);
    }

    /// <summary>
    /// Numbers 0 to 100 have layouts; 101 falls back to 100 and -1 to 0, with one log line for the
    /// change.
    /// </summary>
    [Theory]
    [InlineData(3, 3, false)]
    [InlineData(57, 57, false)]
    [InlineData(100, 100, false)]
    [InlineData(101, 100, true)]
    [InlineData(-1, 0, true)]
    public void SavedLevelNumber_PlaysItsOwnLayout_OrTheNearest_WithOneLogLine(int saved, int played, bool logged)
    {
        var lines = 0;
        void Count(LogLevel level, string line)
        {
            if (line.StartsWith($"Level {saved} has no layout", StringComparison.Ordinal))
            {
                lines++;
            }
        }

        Log.Written += Count;
        try
        {
            Assert.Equal(played, LevelLibrary.Nearest(saved));
        }
        finally
        {
            Log.Written -= Count;
        }

        Assert.Equal(logged ? 1 : 0, lines);
    }

    [Fact]
    public void RouteWithABadPoint_IsRefused_NamingThePoint()
    {
        const string json = """{ "ground": { "width": 30, "length": 60 }, "start": { "x": 0, "z": 10 }, "endZone": { "x": 0, "z": -10, "width": 3, "length": 6 }, "route": [[0, 10], [0]], "objects": [] }""";

        var e = Assert.Throws<LevelFormatException>(() => LevelLoader.Parse("level-005.json", json));

        // Points count from 0: the second one, [0], lacks its z.
        Assert.Equal("level-005.json: route[1]: expected a point [x, z]", e.Message);
    }
}
