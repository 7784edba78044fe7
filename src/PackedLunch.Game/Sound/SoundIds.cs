namespace PackedLunch.Game.Sound;

/// <summary>The ids of the game's clips, as the audio code asks for them.</summary>
public static class SoundIds
{
    public const string Tap = "tap";
    public const string Place = "place";
    public const string Nudge = "nudge";
    public const string Sticker = "sticker";
    public const string Click = "click";
    public const string Play = "play";
    public const string LevelComplete = "levelComplete";
    public const string LevelFail = "levelFail";
    public const string Pop = "pop";
    public const string Tick = "tick";
    public const string MusicMenu = "musicMenu";
    public const string MusicGameplay = "musicGameplay";
}
