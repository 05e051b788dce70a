namespace Kerbside.Engine.Ads;

/// <summary>A full-screen advert of either network, as the presenter sees it while it covers the screen.</summary>
internal interface IAdvertOwner
{
    AdNetworkId Network { get; }

    AdFormat Format { get; }

    string AdUnitId { get; }

    void Presented();

    void PresentFailed(AdError error);

    void RewardEarned();

    void Clicked();

    void Closed();
}
