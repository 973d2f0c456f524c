using System.Net.NetworkInformation;

namespace Stackbreak.Desktop.Platform;

/// <summary>
/// Whether the machine looks connected: some network interface other than loopback is up.
/// The game only uses the answer to tell the player that advertisements need a connection, so
/// no traffic is sent to find out; the interfaces are looked at on a background timer every few
/// seconds, and reading <see cref="IsReachable"/> costs nothing on the frame.
/// </summary>
public sealed class NetworkReachability : IDisposable
{
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(5);

    private readonly Timer timer;
    private volatile bool reachable = true;

    public NetworkReachability()
    {
        timer = new Timer(_ => Refresh(), null, TimeSpan.Zero, Interval);
    }

    public bool IsReachable => reachable;

    public void Dispose() => timer.Dispose();

    private void Refresh()
    {
        try
        {
            reachable = NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            // Unknown is treated as connected: better an advertisement that fails to load than a
            // player told they are offline when they are not.
            reachable = true;
        }
    }
}
