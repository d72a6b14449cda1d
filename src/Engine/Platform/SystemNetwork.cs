using System.Net.NetworkInformation;

namespace Shatterhouse.Engine;

/// <summary>Asks the operating system whether any non-loopback network interface is up.</summary>
public sealed class SystemNetwork : INetwork
{
    public bool IsReachable
    {
        get
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable();
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }
}
