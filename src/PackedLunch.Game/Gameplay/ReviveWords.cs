using System.Globalization;

namespace PackedLunch.Game.Gameplay;

/// <summary>What the revive offer says, with the seconds the level gives back.</summary>
public static class ReviveWords
{
    public static string Question(float seconds) => $"Watch a short video for {Seconds(seconds)} more seconds?";

    public static string WatchToTheEnd(float seconds) => $"Watch to the end to get your {Seconds(seconds)} seconds";

    public static string Rewarded(float seconds) => $"Here are {Seconds(seconds)} more seconds. Keep packing!";

    private static string Seconds(float seconds) => seconds.ToString("0.#", CultureInfo.InvariantCulture);
}
