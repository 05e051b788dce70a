namespace Kerbside.Engine.Ads;

/// <summary>The reward a network reports with a watched rewarded advert.</summary>
public readonly record struct Reward(string Type, double Amount);
