using System.Net.NetworkInformation;
using Boundora.Core.Services;

namespace Boundora.Desktop.Hosting;

/// <summary>Reachable when the machine has a working network interface other than loopback.</summary>
public sealed class DesktopNetworkReachability : INetworkReachability
{
    public NetworkReachability Reachability =>
        NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ViaLocalAreaNetwork : NetworkReachability.NotReachable;
}
