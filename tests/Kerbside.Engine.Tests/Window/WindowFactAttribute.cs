namespace Kerbside.Engine.Tests.Window;

/// <summary>A test that opens a real window; skipped, saying why, when there is no display to open it on.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "No display (DISPLAY is empty); run under xvfb-run to include window tests.";
        }
    }
}
