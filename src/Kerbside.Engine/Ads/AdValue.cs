namespace Kerbside.Engine.Ads;

/// <summary>What an impression earned, reported by the paid events.</summary>
public readonly record struct AdValue(long ValueMicros, string CurrencyCode, AdValuePrecision Precision);
