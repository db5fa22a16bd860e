namespace Tessel.Hosting;

/// <summary>The operating system's view of the network. It does not say that any server answers.</summary>
public enum Reachability
{
    NotReachable,
    CarrierNetwork,
    LocalNetwork,
}
