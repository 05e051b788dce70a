using Kerbside.Engine.Core;

namespace Kerbside.Engine.Ads;

/// <summary>
/// The simulated adverts as scene content, so automation scripts can reach them by type:
/// `call AdvertScreen CloseShownAdvert`, `expect-field AdvertScreen Showing false`.
/// It lives on a kept object made when the simulation is installed.
/// </summary>
public sealed class AdvertScreen : Behaviour
{
    public const string ObjectName = "AdvertScreen";

    public bool Showing => Simulation.ShownAdvert != null;

    /// <summary>"Interstitial", "Rewarded", "AppOpen" or "" when none is shown.</summary>
    public string ShownFormat => Simulation.ShownAdvert?.Format.ToString() ?? "";

    public string ShownAdUnitId => Simulation.ShownAdvert?.AdUnitId ?? "";

    public bool CanClose => Simulation.ShownAdvert?.CanClose ?? false;

    public bool RewardPaid => Simulation.ShownAdvert?.RewardPaid ?? false;

    public int VisibleBanners
    {
        get
        {
            var count = 0;
            foreach (var banner in Simulation.Banners)
            {
                count += banner.IsVisible ? 1 : 0;
            }

            return count;
        }
    }

    private AdSimulation Simulation => AdSimulation.For(GameObject.Runtime);

    /// <summary>Presses the shown advert's close button; does nothing while it has none.</summary>
    public void CloseShownAdvert() => Simulation.CloseAdvert();
}
