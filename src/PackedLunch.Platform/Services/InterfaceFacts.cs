using System.Net;
using System.Net.NetworkInformation;

namespace PackedLunch.Platform.Services;

/// <summary>The parts of a network interface that decide whether it can carry traffic off this machine.</summary>
internal sealed record InterfaceFacts(
    OperationalStatus Status,
    NetworkInterfaceType Type,
    IReadOnlyList<IPAddress> UnicastAddresses);
