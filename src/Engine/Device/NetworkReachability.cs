/*
 * Names the connection kinds Device.Reachability can hold, a settable value rather than a
 * measurement.
 */
namespace Cardlume.Engine;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
