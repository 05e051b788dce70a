using System.IO.Compression;
using System.Text;

namespace Kerbside.TestKit;

/// <summary>Hand-made bundles for the tests of the bundle checks: any entry names, any claimed sizes.</summary>
public static class BundleBytes
{
    public static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    public static byte[] Manifest(params string[] scenes) =>
        Utf8("{\"format\":1,\"scenes\":[" + string.Join(",", scenes.Select(s => "\"" + s.Replace("\\", "\\\\", StringComparison.Ordinal) + "\"")) + "]}");

    public static byte[] Zip(params (string Name, byte[] Data)[] entries)
    {
        using var output = new MemoryStream();
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, data) in entries)
            {
                using var stream = zip.CreateEntry(name).Open();
                stream.Write(data);
            }
        }

        return output.ToArray();
    }

    /// <summary>Rewrites the unpacked size that the zip's directory states for an entry: a hostile zip can claim anything.</summary>
    public static byte[] ClaimSize(byte[] zip, string entry, long size)
    {
        var name = Encoding.UTF8.GetBytes(entry);
        for (var i = 0; i + 46 < zip.Length; i++)
        {
            if (BitConverter.ToUInt32(zip, i) == 0x02014b50 && zip.AsSpan(i + 46, name.Length).SequenceEqual(name))
            {
                BitConverter.GetBytes((uint)size).CopyTo(zip, i + 24);
            }
        }

        return zip;
    }
}
