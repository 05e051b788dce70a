/*
 * Grades how exact an AdValue is; the simulation reports Estimated.
 */
namespace Kerbside.Engine.Ads;

public enum AdValuePrecision
{
    Unknown,
    Estimated,
    PublisherProvided,
    Precise,
}
