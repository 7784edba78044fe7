namespace PackedLunch.Platform.Ads;

/// <summary>The facts about the player that the game tells the ad service.</summary>
public static class AdUserProperties
{
    /// <summary>How many levels the player has completed; a player the service has not been told of has completed none.</summary>
    public const string LevelsCompleted = "levels_completed";
}
