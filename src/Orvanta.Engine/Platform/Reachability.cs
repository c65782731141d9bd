using System.Net.NetworkInformation;

namespace Orvanta.Engine;

/// <summary>Whether the machine has a network at all (an interface that is up and not loopback), as a phone reports it.</summary>
public static class Reachability
{
    public static NetworkReachability Current
    {
        get
        {
            try
            {
                if (!NetworkInterface.GetIsNetworkAvailable()) return NetworkReachability.NotReachable;
                foreach (var ni in NetworkInterface.GetAllNetworkInterfaces())
                {
                    if (ni.OperationalStatus != OperationalStatus.Up) continue;
                    if (ni.NetworkInterfaceType is NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel) continue;
                    return NetworkReachability.ReachableViaLocalAreaNetwork;
                }
                return NetworkReachability.NotReachable;
            }
            catch (NetworkInformationException)
            {
                return NetworkReachability.NotReachable;
            }
        }
    }

    public static bool IsReachable => Current != NetworkReachability.NotReachable;
}
