using System.Net;
using System.Net.NetworkInformation;

namespace Corvanta.Platform.Devices;

/// <summary>The operating system's view of the network: reachable when an interface that is up, other than the
/// loopback, has a gateway, that is a route out of this machine. It does not send anything.</summary>
public static class SystemNetwork
{
    public static bool HasRouteOut()
    {
        if (!NetworkInterface.GetIsNetworkAvailable()) return false;
        foreach (var adapter in NetworkInterface.GetAllNetworkInterfaces())
        {
            if (adapter.OperationalStatus != OperationalStatus.Up || adapter.NetworkInterfaceType == NetworkInterfaceType.Loopback) continue;
            foreach (var gateway in adapter.GetIPProperties().GatewayAddresses)
            {
                if (!gateway.Address.Equals(IPAddress.Any) && !gateway.Address.Equals(IPAddress.IPv6Any)) return true;
            }
        }

        return false;
    }
}
