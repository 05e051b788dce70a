/*
 * Checks that the loader reads a level file in full, fills in defaults and refuses bad input with
 * a message naming the file and, where it can, the field. The tests share one good JSON text; the
 * broken cases swap one piece of it and parse the result.
 */
using Kerbside.Game.Content;

namespace Kerbside.Game.Tests.Content;

public class LevelLoaderTests
{
    /// <summary>
    /// The broken cases search for exact pieces of this text, spaces included, so a change of
    /// wording or spacing here can leave them without a match.
    /// </summary>
    private const string Good = """
        {
          "name": "Straight ahead",
          "par": 25,
          "ground": { "width": 40, "length": 90 },
          "start": { "x": 0, "z": 30, "yaw": 0 },
          "endZone": { "x": 0, "z": -2, "width": 3.4, "length": 6 },
          "objects": [
            { "type": "cone", "x": -2.5, "z": 10 },
            { "type": "parkedCar", "x": 4, "z": 0, "yaw": 90, "color": "#5A6B7C" },
            { "type": "ramp", "x": 0, "z": -20, "angle": 10 }
          ]
        }
        """;

    [Fact]
    public void GoodFile_ParsesEveryField()
    {
        var level = LevelLoader.Parse("level-000.json", Good);

        Assert.Equal("Straight ahead", level.Name);
        Assert.Equal(25, level.Par);
        Assert.Equal(30, level.Start.Z);
        // The file gives the end zone no yaw, so this is the default.
        Assert.Equal(0, level.EndZone.Yaw);
        Assert.Equal(3, level.Objects.Count);
        Assert.Equal("parkedCar", level.Objects[1].Kind.Name);
        Assert.Equal("#5A6B7C", level.Objects[1].Get(LevelFields.Color));
        Assert.Equal(10, level.Objects[2].Get(LevelFields.Angle));
        // A cone has no length, and asking for one throws instead of returning a default.
        Assert.Throws<ArgumentException>(() => level.Objects[0].Get(LevelFields.Length));
    }

    [Fact]
    public void FieldLeftOut_TakesItsKindsDefault()
    {
        var level = LevelLoader.Parse("level-000.json", Good);

        // Object 2 is the ramp, which gives an angle but no length or deck.
        Assert.Equal(8, level.Objects[2].Get(LevelFields.Length));
        Assert.Equal(6, level.Objects[2].Get(LevelFields.Deck));
    }

    /// <summary>
    /// Fields are checked against the object's own kind: length is valid on a ramp but refused on a
    /// cone, and color is valid on a parked car but refused on a ramp. Where the bracket is swapped
    /// the JSON itself breaks, so the message names no field.
    /// </summary>
    [Theory]
    [InlineData("\"type\": \"cone\"", "\"type\": \"cnoe\"", "objects[0].type: expected one of")]
    [InlineData("\"ground\": { \"width\": 40,", "\"ground\": { \"width\": \"wide\",", "ground.width: expected a number")]
    [InlineData("\"start\": { \"x\": 0, \"z\": 30, \"yaw\": 0 },", "", "start: is missing")]
    [InlineData("\"z\": 30,", "\"z\": 300,", "start: lies off the ground")]
    [InlineData("\"angle\": 10", "\"angle\": 45", "objects[2].angle: expected a value from 0 to 30, found 45")]
    [InlineData("\"color\": \"#5A6B7C\"", "\"colour\": \"#5A6B7C\"", "objects[1].colour: is not a field")]
    [InlineData("\"color\": \"#5A6B7C\"", "\"color\": \"teal\"", "objects[1].color: expected #RRGGBB")]
    [InlineData("\"objects\": [", "\"objects\": {", "is not valid JSON")]
    [InlineData("\"x\": -2.5, \"z\": 10", "\"x\": -2.5, \"z\": 10, \"length\": 2", "objects[0].length: is not a field of a cone (it takes x, z, yaw)")]
    [InlineData("\"angle\": 10", "\"angle\": 10, \"color\": \"#5A6B7C\"", "objects[2].color: is not a field of a ramp (it takes x, z, yaw, width, length, angle, deck)")]
    [InlineData("\"name\":", "\"nmae\":", "nmae: is not a field of a level")]
    [InlineData("\"par\": 25", "\"par\": 0", "par: expected a value from 1 to 3600, found 0")]
    [InlineData("\"width\": 3.4,", "\"width\": 3.4, \"hieght\": 1,", "endZone.hieght: is not a field of the end zone")]
    public void BrokenFile_IsRefused_NamingFileAndField(string find, string replace, string expected)
    {
        var broken = Good.Replace(find, replace, StringComparison.Ordinal);
        // Catches a search text that matches nothing, which would otherwise show up as a missing
        // exception.
        Assert.NotEqual(Good, broken);

        var e = Assert.Throws<LevelFormatException>(() => LevelLoader.Parse("level-007.json", broken));

        Assert.StartsWith("level-007.json: ", e.Message);
        Assert.Contains(expected, e.Message);
    }
}
