/*
 * Checks that a written scene bundle reads back and that malformed ones are refused with a telling
 * message. Bad archives are built in memory with the BundleBytes helpers, one table row per kind
 * of damage, and all go through the same load and message check. The rule for entry names is also
 * tested directly, without building an archive.
 */
using System.Text;
using Kerbside.Engine.Net;
using static Kerbside.TestKit.BundleBytes;

namespace Kerbside.Engine.Tests.Net;

public class SceneBundleTests
{
    [Fact]
    public void WrittenBundle_ReadsBack_ScenesInManifestOrder()
    {
        // b is written before a, so a reader that sorted the names instead of following the
        // manifest would fail.
        var bytes = SceneBundleWriter.Write([("scenes/b.json", Utf8("{\"b\":1}")), ("scenes/a.json", Utf8("{\"a\":2}"))]);

        var bundle = SceneBundle.Load(bytes);

        Assert.Equal(["scenes/b.json", "scenes/a.json"], bundle.ScenePaths);
        Assert.Equal("{\"a\":2}", Encoding.UTF8.GetString(bundle.SceneData("scenes/a.json")));
    }

    /// <summary>
    /// Each row holds a label, the bytes and a fragment of the expected message. The truncated row
    /// keeps 40 bytes and so loses the directory that a zip stores at its end. The entry-count row
    /// adds MaxEntries names to the manifest and a.json, two over the limit. In the 1 GB row the
    /// content is two bytes and only the stated size is 1 &lt;&lt; 30 = 1073741824, while the last
    /// row really holds one byte more than the cap.
    /// </summary>
    public static TheoryData<string, byte[], string> Refused => new()
    {
        { "not a zip", Utf8("these are not the bytes of a zip"), "not a readable zip" },
        { "truncated", SceneBundleWriter.Write([("s.json", Utf8("{}"))])[..40], "not a readable zip" },
        { "climbing entry", Zip(("manifest.json", Manifest("../../evil")), ("../../evil", Utf8("x"))), "not a plain relative name" },
        { "absolute entry", Zip(("manifest.json", Manifest("/etc/evil")), ("/etc/evil", Utf8("x"))), "not a plain relative name" },
        { "backslash entry", Zip(("manifest.json", Manifest("a.json")), ("a.json", Utf8("{}")), ("..\\evil", Utf8("x"))), "not a plain relative name" },
        { "unlisted entry", Zip(("manifest.json", Manifest("a.json")), ("a.json", Utf8("{}")), ("run.sh", Utf8("x"))), "does not list" },
        { "listed but missing", Zip(("manifest.json", Manifest("a.json", "b.json")), ("a.json", Utf8("{}"))), "does not hold" },
        { "no manifest", Zip(("a.json", Utf8("{}"))), "no manifest" },
        { "other format", Zip(("manifest.json", Utf8("{\"format\":2,\"scenes\":[\"a.json\"]}")), ("a.json", Utf8("{}"))), "format 2" },
        { "no scenes", Zip(("manifest.json", Utf8("{\"format\":1,\"scenes\":[]}"))), "no scenes" },
        { "garbled manifest", Zip(("manifest.json", Utf8("{\"format\":")), ("a.json", Utf8("{}"))), "not valid JSON" },
        { "too many entries", Zip([("manifest.json", Manifest("a.json")), ("a.json", Utf8("{}")), .. Enumerable.Range(0, SceneBundle.MaxEntries).Select(i => ($"x{i}", Utf8("x")))]), "entries, over the limit" },
        { "1 GB entry", ClaimSize(Zip(("manifest.json", Manifest("big.json")), ("big.json", Utf8("{}"))), "big.json", 1L << 30), "1073741824 bytes" },
        { "entry past the cap", Zip(("manifest.json", Manifest("big.json")), ("big.json", new byte[SceneBundle.MaxEntryBytes + 1])), "over the limits" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void BadBundle_IsRefusedWithAReason(string why, byte[] bytes, string reason)
    {
        // Assert.Throws accepts this exact type only, so an exception from the zip or JSON reader
        // that escapes unwrapped fails the test.
        var e = Assert.Throws<SceneBundleException>(() => SceneBundle.Load(bytes));
        Assert.True(e.Message.Contains(reason, StringComparison.Ordinal), $"{why}: {e.Message}");
    }

    /// <summary>
    /// Covers parent steps, rooted and drive paths, backslashes, empty segments and the empty name;
    /// a space is allowed. In scenes/../../a.json one step down is followed by two up, which ends
    /// outside the bundle.
    /// </summary>
    [Theory]
    [InlineData("scenes/Night Market.json", true)]
    [InlineData("a.json", true)]
    [InlineData("../a.json", false)]
    [InlineData("scenes/../../a.json", false)]
    [InlineData("/a.json", false)]
    [InlineData("C:/a.json", false)]
    [InlineData("a\\b.json", false)]
    [InlineData("scenes//a.json", false)]
    [InlineData("", false)]
    public void EntryNames_MustStayInsideTheBundle(string name, bool safe) => Assert.Equal(safe, SceneBundle.IsSafeEntryName(name));
}
