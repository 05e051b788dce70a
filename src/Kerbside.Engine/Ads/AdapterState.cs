/*
 * Says whether an adapter came up, as AdapterStatus carries it.
 */
namespace Kerbside.Engine.Ads;

public enum AdapterState
{
    NotReady,
    Ready,
}
