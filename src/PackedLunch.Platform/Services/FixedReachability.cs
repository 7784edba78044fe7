namespace PackedLunch.Platform.Services;

/// <summary>A reachability answer set by hand: forced offline or online runs, and tests.</summary>
public sealed class FixedReachability(NetworkReachability initial = NetworkReachability.NotReachable) : IReachability
{
    public NetworkReachability Current { get; set; } = initial;
}
