using System.Collections;
using Kerbside.Engine.Core;
using Kerbside.Engine.Device;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Net;
using Kerbside.Engine.Ui;
using Kerbside.Game.Ads;
using Kerbside.Game.State;

namespace Kerbside.Game.Popups;

/// <summary>
/// The cross-promotion icon: fetches the promotion server's settings and feed once per run, sets up
/// a hidden picture per candidate app of this app's category, and rotates the icon through them,
/// remembering in the preference store which apps were shown. A tap opens the app's store page.
/// </summary>
/// <remarks>
/// What the scene builder wires: <c>cpIcon</c> (an image whose object also carries a button and an
/// animator with the flag "Animate"), <c>downloadedImagesParent</c>, and the three server addresses.
/// Without addresses (a run with no promotion server) it stays idle.
/// </remarks>
public sealed partial class CrossPromo : Behaviour
{
    public const string AnimateFlag = "Animate";

    [ThreadStatic]
    private static CrossPromo? i;

    public Image? cpIcon;
    public string imageLink = "";
    public string storeTextLink = "";
    public string storeSettingLink = "";
    public string storeImagesFolderLink = "";
    public string appPlayStoreLink = "";
    public string app = "";
    public string appPackage = "";
    public string category = "";
    public string[] appsText = [];
    public int repeatRate;
    public Category selectCategory = Category.Parking;
    public List<string> allAppPackages = [];
    public Image[] downloadedSprites = [];
    public Dictionary<string, Image> imagesDictionary = [];
    public Transform? downloadedImagesParent;
    public string downloadedString = "";
    public bool showOnDownload;
    public bool stopShowing;

    private List<string> _feed = [];

    /// <summary>The live instance, if any.</summary>
    public static CrossPromo? Live => i.Alive() ? i : null;

    // At creation, also of a copy about to go: the rotation starts afresh each run.
    // The first instance stays for the whole run; a later one removes itself at the end of the frame.
    protected override void OnCreate()
    {
        Keys.GameToShow.SetAndSave(0);
        if (i.Alive())
        {
            Objects.Destroy(GameObject);
            return;
        }

        i = this;
        Objects.KeepAcrossLoads(GameObject);
    }

    // Once before the first frame: the settings, then the feed, each fetched once per run.
    protected override void OnStart()
    {
        if (i == this)
        {
            StartRoutine(GetSettingsOfStore());
        }
    }

    protected override void OnDestroyed()
    {
        if (i == this)
        {
            i = null;
        }
    }

    public static void ShowCrossPromotionIcon() => Live?.Show();

    public static void HideCrossPromotionIcon() => Live?.Hide();

    /// <summary>Shows the icon's object at once if a picture arrived while screens wanted it shown.</summary>
    public void CheckOnDownload()
    {
        if (showOnDownload && cpIcon != null)
        {
            cpIcon.GameObject.SetActive(true);
            stopShowing = false;
        }
    }

    /// <summary>A picture arrived.</summary>
    public void Downloaded()
    {
        if (showOnDownload)
        {
            ShowCrossPromotionIcon();
        }
    }

    /// <summary>The icon's tap: the promoted app's store page, its mark, and on to the next app.</summary>
    public void OnClickListener()
    {
        Links.OpenUrl(appPlayStoreLink);
        if (appPackage.Length > 0)
        {
            Keys.PromotedApp(appPackage).SetAndSave(1);
        }

        ProcessTextData();
    }

    private void Show()
    {
        // The promoted app's own picture goes on the icon, so the picture and the page a tap opens
        // always belong to the same app; until that picture is here the icon waits for it.
        var picture = imagesDictionary.TryGetValue(appPackage, out var image) ? image.Sprite : null;
        if (downloadedSprites.Length == 0 || picture == null || cpIcon == null)
        {
            showOnDownload = true;
        }
        else
        {
            cpIcon.Sprite = picture;
            appPlayStoreLink = StoreLink(appPackage);
            cpIcon.GameObject.SetActive(true);
            cpIcon.GetComponent<Animator>()?.SetBool(AnimateFlag, true);
        }

        stopShowing = false;
    }

    private void Hide()
    {
        if (cpIcon == null)
        {
            return;
        }

        cpIcon.GameObject.SetActive(false);
        showOnDownload = false;
        stopShowing = true;
    }

    /// <summary>The store page of a package, the package escaped as the query's value.</summary>
    public static string StoreLink(string package) => App.Platform switch
    {
        RuntimePlatform.Android => AdSettings.AppDetailsAddress + Uri.EscapeDataString(package),
        RuntimePlatform.IPhonePlayer => IosAppAddress + Uri.EscapeDataString(package),
        _ => "",
    };

    /// <summary>The iOS store's app address; its path ends in "/app/id".</summary>
    public const string IosAppAddress = "https://apps.apple.com/app/id";

    private IEnumerator GetSettingsOfStore()
    {
        if (storeSettingLink.Length == 0)
        {
            yield break;
        }

        using var request = WebRequest.Get(storeSettingLink, PromoFeed.Timeout, PromoFeed.MaxSettingsBytes);
        yield return request;
        if (!request.Succeeded)
        {
            Log.Warning($"Cross-promotion: settings {storeSettingLink} not fetched ({request.Error}); no icon this run.");
            yield break;
        }

        if (!PromoFeed.TryReadPeriod(request.Text, out repeatRate))
        {
            Log.Warning($"Cross-promotion: settings {storeSettingLink} do not hold a whole number of seconds; no icon this run.");
            yield break;
        }

        StartRoutine(GetListOfLinksOfImages(storeTextLink));
    }

    private IEnumerator GetListOfLinksOfImages(string url)
    {
        using var request = WebRequest.Get(url, PromoFeed.Timeout, PromoFeed.MaxFeedBytes);
        yield return request;
        if (!request.Succeeded)
        {
            Log.Warning($"Cross-promotion: feed {url} not fetched ({request.Error}); no icon this run.");
            yield break;
        }

        downloadedString = request.Text;
        _feed = PromoFeed.Parse(downloadedString, out var skipped);
        if (_feed.Count == 0)
        {
            Log.Warning($"Cross-promotion: feed {url} lists no apps{(skipped.Length > 0 ? " (" + skipped + ")" : "")}; no icon this run.");
            yield break;
        }

        if (skipped.Length > 0)
        {
            Log.Warning($"Cross-promotion: feed {url}: {skipped}.");
        }

        // A period of 0 or less cannot schedule a rotation: the first app shows and stays.
        if (repeatRate > 0)
        {
            InvokeRepeating(nameof(ProcessTextData), 0f, repeatRate);
        }
        else
        {
            ProcessTextData();
        }
    }
}
