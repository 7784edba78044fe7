namespace PackedLunch.Platform.Services;

/// <summary>Answers whether a network is available; cheap enough to ask every frame.</summary>
public interface IReachability
{
    NetworkReachability Current { get; }
}

public static class ReachabilityExtensions
{
    /// <summary>True when the internet can be reached through the mobile data network or, asking a second time, a local network.</summary>
    public static bool IsInternetReachable(this IReachability reachability) =>
        reachability.Current == NetworkReachability.ReachableViaCarrierDataNetwork
        || reachability.Current == NetworkReachability.ReachableViaLocalAreaNetwork;
}
