namespace Kerbside.Engine.Ads;

/// <summary>Handed to the second network's start-finished handlers.</summary>
public sealed record SdkConfiguration(bool IsSuccessfullyInitialized, string CountryCode);
