namespace Kerbside.Engine.Hosts;

/// <summary>Saves the frame being drawn as a PNG. Only the window host can; the headless host draws nothing.</summary>
public interface IScreenCapture
{
    /// <summary>Saves the next completed frame to <paramref name="path"/> (directories are created); reports success.</summary>
    void RequestCapture(string path, Action<bool> done);
}
