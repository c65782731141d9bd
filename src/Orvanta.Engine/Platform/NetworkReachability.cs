/*
 * Answers for Reachability.Current, which yields only NotReachable or
 * ReachableViaLocalAreaNetwork.
 */
namespace Orvanta.Engine;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
