using System.Net.NetworkInformation;

namespace Velmora.Engine;

/// <summary>
/// Whether a network is up, as the system last said. Asking it takes about half a millisecond, several times the game's
/// whole work in a frame, so the asking happens on other threads: whenever the system tells of a change, and once a
/// second besides, for systems that tell of none.
/// </summary>
public sealed class NetworkWatch : IDisposable
{
    private static readonly TimeSpan RecheckPeriod = TimeSpan.FromSeconds(1);

    private static readonly Lazy<NetworkWatch> Machine = new(() =>
        new(NetworkInterface.GetIsNetworkAvailable, RecheckPeriod)
    );

    private readonly Func<bool> ask;
    private readonly Timer recheck;
    private readonly Lock asking = new();
    private readonly bool hearsChanges;
    private volatile bool isAvailable;

    /// <param name="ask">Asks the system, on whatever thread the watch is on at the time.</param>
    /// <param name="recheckPeriod">How often it asks without being told of a change.</param>
    public NetworkWatch(Func<bool> ask, TimeSpan recheckPeriod)
    {
        this.ask = ask;
        Ask();
        try
        {
            NetworkChange.NetworkAvailabilityChanged += OnAvailabilityChanged;
            hearsChanges = true;
        }
        catch (Exception error) when (error is NetworkInformationException or PlatformNotSupportedException)
        {
            // The timer alone then keeps the answer fresh.
        }
        recheck = new Timer(_ => Ask(), null, recheckPeriod, recheckPeriod);
    }

    /// <summary>The one watch of this machine's network, which starts watching when it is first asked for.</summary>
    public static NetworkWatch OfThisMachine => Machine.Value;

    /// <summary>The system's last answer: no waiting, and nothing asked.</summary>
    public bool IsAvailable => isAvailable;

    public void Dispose()
    {
        if (hearsChanges)
            NetworkChange.NetworkAvailabilityChanged -= OnAvailabilityChanged;
        recheck.Dispose();
    }

    private void OnAvailabilityChanged(object? sender, NetworkAvailabilityEventArgs change) => Ask();

    // One at a time, so that an answer never overwrites a newer one.
    private void Ask()
    {
        lock (asking)
        {
            try
            {
                isAvailable = ask();
            }
            catch (NetworkInformationException)
            {
                // The last answer stands until the system can say again; a throw here would end the process.
            }
        }
    }
}
