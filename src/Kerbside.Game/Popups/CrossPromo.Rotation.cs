using Kerbside.Engine.Core;
using Kerbside.Engine.Device;
using Kerbside.Engine.Net;
using Kerbside.Engine.Ui;
using Kerbside.Game.State;

namespace Kerbside.Game.Popups;

public sealed partial class CrossPromo
{
    /// <summary>
    /// One rotation step: promotes the next candidate not yet shown in this cycle, in feed order;
    /// when all were shown, their marks are cleared and the cycle starts again.
    /// </summary>
    public void ProcessTextData()
    {
        // Each pass either promotes an app or steps past a shown one; one lap clears the marks, so a
        // second lap always finds an app.
        for (var pass = 0; ; pass++)
        {
            if (stopShowing)
            {
                return;
            }

            appsText = Candidates();
            if (appsText.Length == 0 || pass > (2 * appsText.Length) + 1)
            {
                return;
            }

            var position = Keys.GameToShow.Get();
            if (position < 0 || position >= appsText.Length)
            {
                position = 0;
            }

            app = appsText[position];
            appPackage = PromoFeed.Package(app);
            category = PromoFeed.CategoryField(app);
            if (allAppPackages.Count == 0)
            {
                allAppPackages.AddRange(appsText);
                DownloadAllImages();
            }

            var mark = Keys.PromotedApp(appPackage);
            var next = position + 1;
            if (mark.Get() <= 0)
            {
                mark.SetAndSave(mark.Get() + 1);
                Promote();
                Keys.GameToShow.SetAndSave(next >= appsText.Length ? 0 : next);
                return;
            }

            if (next >= appsText.Length)
            {
                foreach (var line in appsText)
                {
                    Keys.PromotedApp(PromoFeed.Package(line)).Set(0);
                }

                next = 0;
            }

            Keys.GameToShow.SetAndSave(next);
        }
    }

    /// <summary>Creates a hidden image per candidate and asks the downloader for each one's picture.</summary>
    public void DownloadAllImages()
    {
        downloadedSprites = new Image[allAppPackages.Count];
        var parent = downloadedImagesParent ?? Transform;
        for (var n = 0; n < allAppPackages.Count; n++)
        {
            var line = allAppPackages[n];
            var holder = new GameObject("Sprite " + n.ToString(System.Globalization.CultureInfo.InvariantCulture), parent);
            var image = holder.AddComponent<Image>();
            downloadedSprites[n] = image;

            // The line is one path segment of the address, escaped: a feed cannot reach other files.
            ImageDownload.Request()
                .SetUrl(storeImagesFolderLink + Uri.EscapeDataString(line))
                .SetTarget(image)
                .SetCompleted(Downloaded)
                .Start();
            imagesDictionary.TryAdd(PromoFeed.Package(line), image);
            holder.SetActive(false);
        }
    }

    // This app's own line sets its category; then the apps of that category other than this one
    // are the candidates, or every line when the category is Uncategorized.
    private string[] Candidates()
    {
        foreach (var line in _feed)
        {
            if (PromoFeed.Package(line) == App.PackageId)
            {
                selectCategory = (Category)PromoFeed.CategoryDigit(line);
            }
        }

        if (selectCategory == Category.Uncategorized)
        {
            return [.. _feed];
        }

        var kept = new List<string>(_feed.Count);
        foreach (var line in _feed)
        {
            if (PromoFeed.CategoryDigit(line) == (int)selectCategory && PromoFeed.Package(line) != App.PackageId)
            {
                kept.Add(line);
            }
        }

        return [.. kept];
    }

    // Pairs the icon with the promoted app: its page for the tap and its own picture.
    private void Promote()
    {
        imageLink = appPackage;
        appPlayStoreLink = StoreLink(appPackage);
        if (cpIcon == null)
        {
            return;
        }

        var tap = cpIcon.GetComponent<Button>();
        if (tap != null)
        {
            tap.OnClick.RemoveAllListeners();
            tap.OnClick.AddListener(OnClickListener);
        }

        var picture = imagesDictionary.TryGetValue(imageLink, out var image) ? image.Sprite : null;
        cpIcon.Sprite = picture;

        // A shown icon never stands empty: it waits for the new app's picture instead.
        if (picture == null && cpIcon.GameObject.ActiveSelf)
        {
            cpIcon.GameObject.SetActive(false);
            showOnDownload = true;
        }
    }
}
