/*
 * Checks how a list of network interfaces becomes a single reachability answer, and how long that
 * answer is kept. The table rows go through Parse into InterfaceFacts and straight to Classify.
 * The other tests read Current on an InterfaceReachability, two of them with a supplied reader and
 * a ManualClock, so that neither the machine nor real time matters.
 */
using System.Net;
using System.Net.NetworkInformation;
using PackedLunch.Platform.Services;

namespace PackedLunch.Platform.Tests.ServicesTests;

public sealed class InterfaceReachabilityTests
{
    /// <summary>
    /// Interfaces written as "Status Type address,address", several separated by " | ".
    /// </summary>
    [Theory]
    [InlineData("Up Ethernet 192.168.1.20", NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData("Up Wireless80211 2001:db8::5", NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData("Up Loopback 127.0.0.1,::1 | Up Ethernet fe80::1,10.0.0.7", NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData("Down Ethernet 192.168.1.20", NetworkReachability.NotReachable)]
    [InlineData("Dormant Wireless80211 192.168.1.20", NetworkReachability.NotReachable)]
    [InlineData("Up Loopback 127.0.0.1", NetworkReachability.NotReachable)]
    [InlineData("Up Tunnel 10.8.0.2", NetworkReachability.NotReachable)]
    [InlineData("Up Ethernet 169.254.3.4", NetworkReachability.NotReachable)]
    [InlineData("Up Ethernet fe80::1", NetworkReachability.NotReachable)]
    [InlineData("Up Ethernet ::1", NetworkReachability.NotReachable)]
    [InlineData("Up Ethernet 0.0.0.0", NetworkReachability.NotReachable)]
    [InlineData("Up Ethernet", NetworkReachability.NotReachable)]
    [InlineData("", NetworkReachability.NotReachable)]
    public void JudgesInterfaces(string interfaces, NetworkReachability expected)
    {
        Assert.Equal(expected, InterfaceReachability.Classify(Parse(interfaces)));
    }

    [Fact]
    public void AnswerIsKeptForTwoSecondsThenReadAgain()
    {
        var clock = new ManualClock();
        var reads = 0;
        var current = "Up Ethernet 192.168.1.20";
        // The reader looks at current when it is called, so changing that variable later shows
        // whether a fresh read took place.
        var reachability = new InterfaceReachability(
            () =>
            {
                reads++;
                return Parse(current);
            },
            clock);

        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, reachability.Current);
        current = "Down Ethernet 192.168.1.20";
        // At 1999 ms the old answer still stands although the interface has gone down, and reads
        // stays at 1.
        clock.Advance(TimeSpan.FromMilliseconds(1999));
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, reachability.Current);
        Assert.Equal(1, reads);

        // Makes exactly 2000 ms, so an answer that has reached the limit already counts as too
        // old.
        clock.Advance(TimeSpan.FromMilliseconds(1));
        Assert.Equal(NetworkReachability.NotReachable, reachability.Current);
        Assert.Equal(2, reads);
    }

    [Fact]
    public void FailureToReadInterfacesMeansNotReachable()
    {
        // The reader throws only when Current asks for an answer, and the caller must get
        // NotReachable, not the exception.
        var reachability = new InterfaceReachability(() => throw new NetworkInformationException(5), new ManualClock());

        Assert.Equal(NetworkReachability.NotReachable, reachability.Current);
    }

    [Fact]
    public void ReadsThisMachinesInterfacesWithoutThrowing()
    {
        var reachability = new InterfaceReachability();

        var first = reachability.Current;

        // The answer depends on the machine running the test, so only its being a defined value
        // can be checked.
        Assert.True(Enum.IsDefined(first));
        Assert.Equal(first, reachability.Current);
    }

    /// <summary>
    /// An empty text gives no interfaces at all. ToArray parses at once, so a badly written row
    /// fails here and not inside Classify.
    /// </summary>
    private static IEnumerable<InterfaceFacts> Parse(string interfaces) =>
        interfaces.Split(" | ", StringSplitOptions.RemoveEmptyEntries).Select(entry =>
        {
            var parts = entry.Split(' ');
            // An entry with only a status and a type has two parts and gets no addresses.
            // Addresses are split by commas alone, as a space would start a part that is not read.
            var addresses = parts.Length > 2 ? parts[2].Split(',').Select(IPAddress.Parse).ToArray() : [];
            return new InterfaceFacts(Enum.Parse<OperationalStatus>(parts[0]), Enum.Parse<NetworkInterfaceType>(parts[1]), addresses);
        }).ToArray();
}
