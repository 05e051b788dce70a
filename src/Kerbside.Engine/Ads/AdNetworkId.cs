/*
 * Picks the name and background colour a shown advert gets.
 */
namespace Kerbside.Engine.Ads;

public enum AdNetworkId
{
    First,
    Second,
}
