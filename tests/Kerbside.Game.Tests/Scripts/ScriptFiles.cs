/*
 * Locates tests/scripts by walking up from the running test's folder and hands script names to
 * xUnit theories as member data.
 */
namespace Kerbside.Game.Tests.Scripts;

/// <summary>Finds the scripts kept under tests/scripts, from the test's output folder.</summary>
internal static class ScriptFiles
{
    public static string Folder
    {
        get
        {
            // Parent is null at the root of the file system, which ends the climb and leads to the
            // exception below.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "tests", "scripts");
                if (Directory.Exists(candidate))
                {
                    return candidate;
                }
            }

            throw new DirectoryNotFoundException("tests/scripts not found above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>
    /// GetFiles looks only at the top level here, so scripts in failing and other subfolders are
    /// not listed.
    /// </summary>
    public static IEnumerable<object[]> Passing() =>
        Directory.GetFiles(Folder, "*.txt").Order().Select(f => new object[] { Path.GetFileName(f) });

    public static IEnumerable<object[]> Failing() =>
        Directory.GetFiles(Path.Combine(Folder, "failing"), "*.txt").Order().Select(f => new object[] { Path.GetFileName(f) });
}
