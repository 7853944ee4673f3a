/*
 * Kinds of network connection; the default value, zero, means none.
 */
namespace SprinkleStreet.Engine;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
