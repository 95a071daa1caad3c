using System.Net.NetworkInformation;

namespace Game.Services.Bridges;

/// <summary>The connectivity check the ad gate polls.</summary>
public static class CheckInternet
{
    // The system's answer, kept by its change notice once subscribed, so a poll costs nothing: asking the system
    // itself walks every network interface and allocates tens of kilobytes each time.
    static volatile bool reachable;
    static volatile bool watched;
    static bool triedWatch;

    /// <summary>Reachable unless the operating system says the network is down.</summary>
    public static bool isConnetInternet()
    {
        if (watched) return reachable;
        if (!triedWatch) Watch();
        return watched ? reachable : Reachable(NetworkInterface.GetIsNetworkAvailable);
    }

    static void Watch()
    {
        triedWatch = true;
        try
        {
            NetworkChange.NetworkAvailabilityChanged += (_, e) => OnAvailabilityChanged(e.IsAvailable);
        }
        catch (Exception ex) when (ex is PlatformNotSupportedException or NetworkInformationException)
        {
            return; // no notice here: the system is asked at each poll
        }
        // asked after subscribing, so a change from here on is not missed
        reachable = Reachable(NetworkInterface.GetIsNetworkAvailable);
        watched = true;
    }

    /// <summary>The system's notice that the network came up or went down.</summary>
    internal static void OnAvailabilityChanged(bool available) => reachable = available;

    /// <summary>A system that cannot answer has not said the network is down.</summary>
    internal static bool Reachable(Func<bool> systemReportsNetwork)
    {
        try { return systemReportsNetwork(); }
        catch (NetworkInformationException) { return true; }
    }
}
