namespace Kerbside.Engine.Ads;

/// <summary>The second network's advert events, in the order it declares them.</summary>
internal enum SecondAdEvent
{
    Loaded,
    LoadFailed,
    Displayed,
    Clicked,
    RevenuePaid,
    Hidden,
    DisplayFailed,
    ReceivedReward,
    Expanded,
    Collapsed,
}
