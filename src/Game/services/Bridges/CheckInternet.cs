using System.Net.NetworkInformation;
using Engine.Runtime;

namespace Game.Services.Bridges;

/// <summary>The connectivity check the ad gate polls.</summary>
public static class CheckInternet
{
    // The system's answer, kept by its change notice once subscribed, so a poll costs nothing: asking the system
    // itself walks every network interface and allocates tens of kilobytes each time. The notice is the process's,
    // subscribed once for every run in it.
    [ProcessWide("the system's network notice, subscribed once per process")] static volatile bool reachable;
    [ProcessWide("the system's network notice, subscribed once per process")] static volatile bool watched;
    [ProcessWide("the system's network notice, subscribed once per process")] static int triedWatch;

    /// <summary>Reachable unless the operating system says the network is down.</summary>
    public static bool isConnetInternet()
    {
        if (watched) return reachable;
        if (Interlocked.Exchange(ref triedWatch, 1) == 0) Watch();
        return watched ? reachable : Reachable(NetworkInterface.GetIsNetworkAvailable);
    }

    static void Watch()
    {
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
