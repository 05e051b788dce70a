using Kerbside.Engine.Core;
using Kerbside.Game.Popups;
using Kerbside.Game.Scenes;
using Kerbside.Game.Tests.Net;

namespace Kerbside.Game.Tests.Popups;

/// <summary>A game runtime pointed at a promotion server, with a data folder that outlives one run.</summary>
internal sealed class PromoRig : IDisposable
{
    private readonly TempFolder _data = new();
    private Runtime? _runtime;

    public string DataPath => _data.Path;

    public Runtime Runtime => _runtime ?? throw new InvalidOperationException("no run started");

    public CrossPromo Promo => CrossPromo.Live ?? throw new InvalidOperationException("no live CrossPromo");

    /// <summary>A fresh run on the same data folder: the main menu, or only the kept icon object.</summary>
    public void Start(string server, bool menu = false)
    {
        if (menu)
        {
            StartScene(server, "_Menu");
            return;
        }

        NewRun(server);
        using (Objects.Build())
        {
            PromoServices.BuildCrossPromo();
        }

        CrossPromo.ShowCrossPromotionIcon();
    }

    /// <summary>A fresh run on the same data folder, entering one scene.</summary>
    public void StartScene(string server, string scene) => NewRun(server).Scenes.LoadNow(scene);

    public bool IconShown => Promo.cpIcon!.GameObject.ActiveSelf;

    /// <summary>
    /// Steps until the icon shows the picture of the app now promoted; false if it never does. The
    /// wait is in real time; its bound only matters on a machine busy with the rest of the suite.
    /// </summary>
    public bool WaitForIcon(double seconds = 30) =>
        Frames.Until(Runtime, () => IconShown && Promo.cpIcon!.Sprite != null && Promo.cpIcon.Sprite == Promo.imagesDictionary[Promo.appPackage].Sprite, seconds);

    private Runtime NewRun(string server)
    {
        _runtime?.Dispose();
        _runtime = new Runtime(new RuntimeOptions { DataDirectory = _data.Path, PromoServer = server, Scenes = GameSetup.Scenes() });
        GameSetup.Register(_runtime);
        return _runtime;
    }

    public void Dispose()
    {
        _runtime?.Dispose();
        _data.Dispose();
    }
}
