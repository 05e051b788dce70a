/*
 * Exercises a key-value store through its public calls and through the files it leaves behind. One
 * test uses a store without a folder. The others write through one store, call Save, then open
 * another on the same temporary folder, so what the second store reads has to have travelled
 * through the file.
 */
using Kerbside.Engine.Persistence;

namespace Kerbside.Engine.Tests.Persistence;

public class PreferencesTests
{
    /// <summary>Keys (and texts) that a careless file format would mangle or merge.</summary>
    private static readonly string[] _oddTexts =
    [
        "",
        "with \"quotes\" and \\backslashes\\",
        "line\nbreak\r\ttab\b\f",
        "nul\0inside",
        "ünïcödé ключ 鍵",
        "emoji 😀",
        "lone high \uD800 surrogate",
        "lone low \uDC00 surrogate",
        "reversed pair \uDC00\uD800",
        "\uD83D",
        "json {\"format\": 1} [ ] , :",
        "  spaces  ",
    ];

    [Fact]
    public void MissingKeys_ReadZeroEmptyOrTheGivenDefault_AndWritesShowAtOnce()
    {
        var prefs = new Preferences(null);

        Assert.Equal(0, prefs.GetInt("Cash"));
        Assert.Equal(0f, prefs.GetFloat("Cash"));
        Assert.Equal("", prefs.GetString("Cash"));
        Assert.Equal(7, prefs.GetInt("Cash", 7));
        Assert.False(prefs.HasKey("Cash"));

        prefs.SetInt("Cash", 200);
        Assert.True(prefs.HasKey("Cash"));
        Assert.Equal(200, prefs.GetInt("Cash"));

        // A key holds one value of one type: text replaces the number, so GetInt then falls back
        // to 0 as it does for a missing key.
        prefs.SetString("Cash", "lots");
        Assert.Equal("lots", prefs.GetString("Cash"));
        Assert.Equal(0, prefs.GetInt("Cash"));

        prefs.DeleteKey("Cash");
        Assert.False(prefs.HasKey("Cash"));

        // With no folder, Save has nowhere to write; it must still return normally and leave
        // FilePath null.
        prefs.Save();
        Assert.Null(prefs.FilePath);
    }

    [Fact]
    public void SavedValues_AreReadBackByTheNextStoreOnTheSameFolder()
    {
        using var folder = new TempFolder();
        var first = new Preferences(folder.Path);
        first.SetInt("Cash", 200);
        first.SetInt("lowest", int.MinValue);
        first.SetFloat("Volume", 0.75f);
        first.SetString("Name", "Ann");
        // The type changes in both directions before the save, so the file must carry only the
        // last type set for each key.
        first.SetInt("becomesText", 5);
        first.SetString("becomesText", "five");
        first.SetString("becomesFloat", "x");
        first.SetFloat("becomesFloat", -2.5f);
        first.SetFloat("deleted", 1f);
        first.DeleteKey("deleted");
        for (var i = 0; i < _oddTexts.Length; i++)
        {
            // Each text is both key and value, so two keys merged by the file format would show up
            // as a missing key or a wrong value.
            first.SetString(_oddTexts[i], _oddTexts[i]);
        }

        first.Save();
        // Set after the save, so the second store must not find it: a change reaches the disk
        // through Save, not through the setter.
        first.SetInt("notSaved", 1);

        var second = new Preferences(folder.Path);
        Assert.Equal(200, second.GetInt("Cash"));
        Assert.Equal(int.MinValue, second.GetInt("lowest"));
        Assert.Equal(0.75f, second.GetFloat("Volume"));
        Assert.Equal("Ann", second.GetString("Name"));
        Assert.Equal("five", second.GetString("becomesText"));
        Assert.Equal(0, second.GetInt("becomesText"));
        Assert.Equal(-2.5f, second.GetFloat("becomesFloat"));
        Assert.Equal("", second.GetString("becomesFloat"));
        Assert.False(second.HasKey("deleted"));
        Assert.False(second.HasKey("notSaved"));
        foreach (var text in _oddTexts)
        {
            Assert.True(second.HasKey(text), $"key {Escaped(text)} is missing");
            // Both sides are escaped so that a failure message shows control characters and lone
            // surrogates legibly.
            Assert.Equal(Escaped(text), Escaped(second.GetString(text)));
        }

        Assert.Equal(["preferences.json", "preferences.json.bak"], folder.Names()[..2]);
        // Beyond the file and its backup, exactly one run-stamped name may exist; Assert.Single
        // fails on none and on two.
        Assert.Matches(@"^preferences\.json\.run-\d{8}-\d{6}-\d{3}$", Assert.Single(folder.Names()[2..]));
    }

    [Fact]
    public void DeleteAll_ThenSave_LeavesTheNextStoreEmpty()
    {
        using var folder = new TempFolder();
        var first = new Preferences(folder.Path);
        first.SetInt("Cash", 200);
        first.SetFloat("Volume", 1f);
        first.Save();

        // The first save put both keys on disk, so the second store is empty only if the save
        // after DeleteAll replaces that content.
        first.DeleteAll();
        first.Save();

        var second = new Preferences(folder.Path);
        Assert.False(second.HasKey("Cash"));
        Assert.False(second.HasKey("Volume"));
    }

    [Theory]
    [InlineData(0x00000000u)] // 0
    [InlineData(0x80000000u)] // -0
    [InlineData(0x00000001u)] // smallest subnormal
    [InlineData(0x007FFFFFu)] // largest subnormal
    [InlineData(0x00800000u)] // smallest normal
    [InlineData(0x7F7FFFFFu)] // largest finite
    [InlineData(0xFF7FFFFFu)] // most negative finite
    [InlineData(0x3DCCCCCDu)] // 0.1
    [InlineData(0x3EAAAAABu)] // 1/3
    [InlineData(0x4B800001u)] // 16777218, past the last exact odd integer
    [InlineData(0x3F7FFFFFu)] // just below 1
    [InlineData(0x3F800001u)] // just above 1
    [InlineData(0x7F800000u)] // +infinity
    [InlineData(0xFF800000u)] // -infinity
    [InlineData(0xFFC00000u)] // NaN as produced by 0/0
    [InlineData(0x7FC00001u)] // NaN with a payload
    [InlineData(0x7F800001u)] // signalling NaN
    public void Floats_ComeBackBitForBit(uint bits)
    {
        using var folder = new TempFolder();
        var first = new Preferences(folder.Path);
        first.SetFloat("value", BitConverter.UInt32BitsToSingle(bits));
        first.Save();

        // The default is none of the tested values, so a key that got lost cannot pass for a
        // stored 0.
        var read = new Preferences(folder.Path).GetFloat("value", 12345f);

        // Bits are compared, not floats, because 0 equals -0 as a float and NaN payloads would go
        // unnoticed.
        Assert.Equal(bits.ToString("X8"), BitConverter.SingleToUInt32Bits(read).ToString("X8"));
    }

    private static string Escaped(string text) =>
        string.Concat(text.Select(c => c is >= ' ' and < '\u007F' ? c.ToString() : $"\\u{(int)c:X4}"));
}
