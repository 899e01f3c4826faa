namespace Boundora.Core.Services;

public enum NetworkReachability { NotReachable, ViaCarrierDataNetwork, ViaLocalAreaNetwork }

/// <summary>Whether the platform reports a network; callers decide what to show without one.</summary>
public interface INetworkReachability
{
    NetworkReachability Reachability { get; }
}

/// <summary>A reachability that never changes: tests, and hosts that cannot tell.</summary>
public sealed class FixedNetworkReachability(bool reachable) : INetworkReachability
{
    public NetworkReachability Reachability =>
        reachable ? NetworkReachability.ViaLocalAreaNetwork : NetworkReachability.NotReachable;
}
