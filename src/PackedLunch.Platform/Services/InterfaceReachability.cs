using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace PackedLunch.Platform.Services;

/// <summary>
/// Judges reachability from the machine's network interfaces: one that is up, is not loopback or a
/// tunnel, and holds an address usable beyond the local link counts as a connection. Desktops do not
/// tell carrier data apart, so any connection is reported as a local-area one. The answer is kept for
/// a couple of seconds so asking every frame costs nothing.
/// </summary>
public sealed class InterfaceReachability : IReachability
{
    internal static readonly TimeSpan CacheLifetime = TimeSpan.FromSeconds(2);

    private readonly Func<IEnumerable<InterfaceFacts>> _readInterfaces;
    private readonly TimeProvider _time;
    private readonly Lock _gate = new();
    private NetworkReachability _cached;
    private long _cachedAt;
    private bool _hasCached;

    public InterfaceReachability()
        : this(ReadSystemInterfaces, TimeProvider.System)
    {
    }

    internal InterfaceReachability(Func<IEnumerable<InterfaceFacts>> readInterfaces, TimeProvider time)
    {
        _readInterfaces = readInterfaces;
        _time = time;
    }

    public NetworkReachability Current
    {
        get
        {
            lock (_gate)
            {
                var now = _time.GetTimestamp();
                if (!_hasCached || _time.GetElapsedTime(_cachedAt, now) >= CacheLifetime)
                {
                    _cached = Evaluate();
                    _cachedAt = now;
                    _hasCached = true;
                }

                return _cached;
            }
        }
    }

    internal static NetworkReachability Classify(IEnumerable<InterfaceFacts> interfaces)
    {
        foreach (var facts in interfaces)
        {
            if (facts.Status == OperationalStatus.Up
                && facts.Type is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel)
                && facts.UnicastAddresses.Any(IsRoutable))
            {
                return NetworkReachability.ReachableViaLocalAreaNetwork;
            }
        }

        return NetworkReachability.NotReachable;
    }

    internal static bool IsRoutable(IPAddress address)
    {
        if (IPAddress.IsLoopback(address)
            || address.Equals(IPAddress.Any)
            || address.Equals(IPAddress.IPv6Any)
            || address.IsIPv6LinkLocal)
        {
            return false;
        }

        if (address.AddressFamily == AddressFamily.InterNetwork)
        {
            // 169.254.0.0/16 is what a machine gives itself when no network handed it an address.
            var bytes = address.GetAddressBytes();
            return !(bytes[0] == 169 && bytes[1] == 254);
        }

        return address.AddressFamily == AddressFamily.InterNetworkV6;
    }

    private static IEnumerable<InterfaceFacts> ReadSystemInterfaces()
    {
        var found = new List<InterfaceFacts>();
        foreach (var networkInterface in NetworkInterface.GetAllNetworkInterfaces())
        {
            try
            {
                var addresses = networkInterface.GetIPProperties().UnicastAddresses
                    .Select(unicast => unicast.Address)
                    .ToArray();
                found.Add(new InterfaceFacts(networkInterface.OperationalStatus, networkInterface.NetworkInterfaceType, addresses));
            }
            catch (NetworkInformationException)
            {
                // An interface that vanishes while being read simply does not count.
            }
        }

        return found;
    }

    private NetworkReachability Evaluate()
    {
        try
        {
            return Classify(_readInterfaces());
        }
        catch (Exception ex) when (ex is NetworkInformationException or PlatformNotSupportedException or IOException or UnauthorizedAccessException)
        {
            return NetworkReachability.NotReachable;
        }
    }
}
