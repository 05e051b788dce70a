using System.Collections;
using Kerbside.Engine.Core;
using Kerbside.Engine.Device;
using Kerbside.Engine.Net;
using Kerbside.Engine.Persistence;
using Kerbside.Engine.Scenes;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Ui;
using Kerbside.Game.Flow;
using Kerbside.Game.Play;
using Kerbside.Game.State;

namespace Kerbside.Game.Popups;

/// <summary>
/// Fetches the bonus level bundle once, keeps its bytes in the data folder, loads it from there on
/// later runs, and on the button plays the bundle's level. The status line says which is happening.
/// </summary>
/// <remarks>
/// What the scene builder wires: <c>url</c>, <c>labelText</c> and <c>playButton</c> (shown once a
/// scene is ready). The download is written only once it has arrived whole and passed its checks,
/// by atomic replace, so a failed or refused download never leaves a broken stored copy; a stored
/// copy that is gone or unreadable is fetched again.
/// </remarks>
public sealed class AssetBundleGameLoading : Behaviour
{
    public const string Downloading = "Scene is Downloading From Internet";
    public const string LoadingFromMemory = "Scene is Loading From Memory";
    public const string Loaded = "Scene Is Loaded ";
    public const string Refused = "Scene could not be loaded";
    public const string Folder = "/ assetbundles / ";
    public const string StoredFile = "test";
    public const int Stored = 10;
    public const int MaxBytes = 8 * 1024 * 1024;

    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);

    [ThreadStatic]
    private static SceneBundle? _assetBundle;

    [ThreadStatic]
    private static Runtime? _bundleRuntime;

    public string url = "";
    public Text? labelText;
    public string SceneNameToLoadAB = "";
    public string saveTo = "";
    public GameObject? playButton;

    /// <summary>The loaded bundle, kept for the rest of the run across scenes and instances.</summary>
    public static SceneBundle? assetBundle
    {
        get => _bundleRuntime == Runtime.Current ? _assetBundle : null;
        private set
        {
            _assetBundle = value;
            _bundleRuntime = Runtime.Current;
        }
    }

    /// <summary>The stored copy's path for a data folder; the spaces belong to the names.</summary>
    public static string StoredPath(string dataFolder) => dataFolder + Folder + StoredFile;

    // Once before the first frame: the loading routine.
    protected override void OnStart()
    {
        Time.TimeScale = 1f;
        StartRoutine(DownloadScene());
    }

    /// <summary>Plays the loaded bundle's scene as a level of "_Parking".</summary>
    public void LoadAssetBundleScene()
    {
        var bundle = assetBundle;
        var level = bundle == null || SceneNameToLoadAB.Length == 0 ? null : BonusBundle.LevelNamed(bundle, SceneNameToLoadAB);
        if (level == null)
        {
            Log.Info("Bonus levels: nothing is loaded yet to play.");
            return;
        }

        BonusPlay.Begin(level);
        SceneLoader.Load(SceneNames.Parking);
    }

    /// <summary>Asks for the storage permissions; the desktop grants them, and nothing waits for the answers.</summary>
    public void CheckUserPermission()
    {
        const string read = "android.permission.READ_EXTERNAL_STORAGE";
        if (!Handheld.HasPermission(read))
        {
            Handheld.RequestPermission(read);
            Handheld.RequestPermission("android.permission.WRITE_EXTERNAL_STORAGE");
        }
    }

    private IEnumerator DownloadScene()
    {
        var data = Runtime.Current.Preferences.DataDirectory;
        saveTo = data == null ? "" : data + Folder;
        if (assetBundle == null && Keys.AssetLoaded.Get() != 0)
        {
            // Read and checked off the frame thread; a copy that is gone or does not read as a
            // bundle is forgotten, so it is fetched again.
            SetStatus(LoadingFromMemory);
            var path = saveTo + StoredFile;
            var reading = Task.Run(() => ReadStoredCopy(path));
            yield return new WaitUntil(() => reading.IsCompleted);
            var (stored, error) = reading.Result;
            if (stored != null)
            {
                assetBundle = stored;
            }
            else
            {
                Log.Warning($"Bonus levels: the stored copy {path} cannot be used ({error}); downloading it again.");
                Keys.AssetLoaded.SetAndSave(0);
            }
        }

        if (assetBundle == null && Keys.AssetLoaded.Get() == 0)
        {
            SetStatus(Downloading);
            using var request = WebRequest.Get(url, Timeout, MaxBytes);
            yield return request;
            CheckUserPermission();
            if (!request.Succeeded)
            {
                Log.Warning($"Bonus levels: {url} not downloaded ({request.Error}); the next visit tries again.");
                yield break;
            }

            var bundle = BonusBundle.Read(request.Bytes, out var error);
            if (bundle == null)
            {
                Log.Warning($"Bonus levels: {url} refused: {error}.");
                SetStatus(Refused);
                yield break;
            }

            Store(request.Bytes);
            assetBundle = bundle;
        }

        var loaded = assetBundle;
        if (loaded == null)
        {
            yield break;
        }

        foreach (var path in loaded.ScenePaths)
        {
            SceneNameToLoadAB = BonusBundle.SceneName(path);
        }

        SetStatus(Loaded + SceneNameToLoadAB);
        Shown.Set(playButton, true);
    }

    private static (SceneBundle? Bundle, string Error) ReadStoredCopy(string path)
    {
        try
        {
            if (new FileInfo(path).Length > MaxBytes)
            {
                return (null, $"it is over {MaxBytes} bytes");
            }

            var bundle = BonusBundle.Read(File.ReadAllBytes(path), out var error);
            return (bundle, error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return (null, e.Message);
        }
    }

    private void Store(byte[] bytes)
    {
        if (saveTo.Length == 0)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(saveTo);
            AtomicFile.Write(saveTo + StoredFile, bytes);
            Keys.AssetLoaded.SetAndSave(Stored);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Bonus levels: the download could not be stored in {saveTo} ({e.Message}); it plays this run and is fetched again next time.");
        }
    }

    private void SetStatus(string text)
    {
        if (labelText != null)
        {
            labelText.Value = text;
        }
    }
}
