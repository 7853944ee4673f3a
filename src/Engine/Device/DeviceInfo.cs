using System.Net.NetworkInformation;

namespace SprinkleStreet.Engine;

/// <summary>What the game asks about the machine it runs on.</summary>
public static class DeviceInfo
{
    /// <summary>
    /// Whether some network is there at all: any working interface other than loopback. (This is what the game
    /// needs to decide whether to try a download; whether the internet answers is the download's business.)
    /// </summary>
    public static NetworkReachability GetReachability()
    {
        try
        {
            var carrier = false;
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus != OperationalStatus.Up || nic.NetworkInterfaceType == NetworkInterfaceType.Loopback)
                {
                    continue;
                }

                if (nic.NetworkInterfaceType is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2)
                {
                    carrier = true;
                    continue;
                }

                return NetworkReachability.ReachableViaLocalAreaNetwork;
            }

            return carrier ? NetworkReachability.ReachableViaCarrierDataNetwork : NetworkReachability.NotReachable;
        }
        catch (NetworkInformationException)
        {
            return NetworkReachability.NotReachable;
        }
    }

    /// <summary>Memory the process may use, in megabytes (the machine's, or a container's limit when lower).</summary>
    public static int SystemMemoryMB
    {
        get
        {
            var bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
            return (int)Math.Clamp(bytes / (1024 * 1024), 0, int.MaxValue);
        }
    }
}
