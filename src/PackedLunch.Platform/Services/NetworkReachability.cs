namespace PackedLunch.Platform.Services;

/// <summary>How the game could reach the internet right now, if at all.</summary>
public enum NetworkReachability
{
    NotReachable = 0,
    ReachableViaCarrierDataNetwork = 1,
    ReachableViaLocalAreaNetwork = 2,
}
