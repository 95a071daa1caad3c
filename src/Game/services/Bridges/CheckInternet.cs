using System.Net.NetworkInformation;

namespace Game.Services.Bridges;

/// <summary>The connectivity check the ad gate polls.</summary>
public static class CheckInternet
{
    /// <summary>Reachable unless the operating system says the network is down.</summary>
    public static bool isConnetInternet() => Reachable(NetworkInterface.GetIsNetworkAvailable);

    /// <summary>A system that cannot answer has not said the network is down.</summary>
    internal static bool Reachable(Func<bool> systemReportsNetwork)
    {
        try { return systemReportsNetwork(); }
        catch (NetworkInformationException) { return true; }
    }
}
