/*
 * Runs in one of two modes: "pack" bundles level files and exits, and anything else is read as
 * options for serving a folder until shutdown. The exit code is 0 on success, 1 when packing fails
 * on a file or a level, and 2 for wrong usage.
 */
using System.Globalization;
using Kerbside.PromoServer;

// kerbside-promo [--port N] [--root DIR]    serve DIR (default: content/, made afresh) on loopback
// kerbside-promo pack OUT LEVEL.json...     pack level files into a bundle
if (args.Length > 0 && args[0] == "pack")
{
    if (args.Length < 3)
    {
        Console.Error.WriteLine("usage: kerbside-promo pack OUT LEVEL.json...");
        return 2;
    }

    try
    {
        // The bundle is complete before the output file is opened, so a level that fails to parse
        // leaves an existing file untouched.
        File.WriteAllBytes(args[1], LevelPack.PackFiles(args.Skip(2)));
        Console.WriteLine($"packed {args.Length - 2} levels into {args[1]}");
        return 0;
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException or Kerbside.Game.Content.LevelFormatException)
    {
        Console.Error.WriteLine($"kerbside-promo: {e.Message}");
        return 1;
    }
}

var port = 8089;
string? root = null;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // NumberStyles.None admits digits only, so signs and spaces are refused. Port 0 passes and
        // takes a free port. A value that fails the test falls through to the usage message.
        case "--port" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var p) && p <= 65535:
            port = p;
            i++;
            break;
        case "--root" when i + 1 < args.Length:
            root = args[++i];
            break;
        default:
            Console.Error.WriteLine("usage: kerbside-promo [--port N] [--root DIR] | pack OUT LEVEL.json...");
            return 2;
    }
}

// Content is generated only for the default folder; one given with --root is served as it stands.
if (root == null)
{
    root = DefaultRoot();
    PromoContent.Generate(root);
}

await using var server = await StaticServer.StartAsync(root, port, logRequests: true);
Console.WriteLine($"serving {Path.GetFullPath(root)} at {server.Address} (Ctrl+C stops)");
await server.WaitForShutdownAsync();
return 0;

// content/ beside the project when run from the source tree, else beside the program.
static string DefaultRoot()
{
    // Climbs from the program's folder towards the drive root until a folder holds the project
    // file.
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Kerbside.PromoServer.csproj")))
        {
            return Path.Combine(dir.FullName, "content");
        }
    }

    return Path.Combine(AppContext.BaseDirectory, "content");
}
