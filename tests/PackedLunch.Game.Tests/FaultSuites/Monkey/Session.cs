using System.Globalization;

namespace PackedLunch.Game.Tests.FaultSuites.Monkey;

/// <summary>Where a session begins.</summary>
internal enum Opening
{
    /// <summary>The splash of a first run: an empty store.</summary>
    FirstRun,

    /// <summary>The splash of a returning player.</summary>
    Splash,

    Menu,

    Map,

    /// <summary>The gameplay scene on the stored level, as the map opens it.</summary>
    Level,
}

/// <summary>How the simulated ad network behaves in a session.</summary>
internal sealed record AdWeather(int Seed, double FillRate, double ShowFailRate, float CapSeconds, int MinLevels)
{
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"ads(seed {Seed}, fill {FillRate}, fail {ShowFailRate}, cap {CapSeconds} s, first after {MinLevels} levels)");
}

/// <summary>
/// A store damaged or edited by hand: a stored level number anywhere, a completion counter the
/// progress rule moves, settings other than 0 and 1, another map number, an unlock key of 2.
/// </summary>
internal sealed record StoreDamage(int LevelNumber, int LevelCompleted, int Music, int Sound, int SceneNumber, int OddUnlock)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"damaged store (Level_Number {LevelNumber}, Level_Completed {LevelCompleted}, Music {Music}, Sound {Sound}, SceneNumber {SceneNumber}, levels_{SceneNumber}_{OddUnlock} 2)");
}

/// <summary>
/// The state a session starts from: the scene, the store a player could have made (levels 1 to
/// <paramref name="Unlocked"/> open, the stored level among them, the settings), the view's size,
/// the network, the length of a frame (the window's frame rate), and for a timed level how many
/// seconds its clock has left (null: all of them). A damaged store overrides some of the values.
/// </summary>
internal sealed record SessionStart(
    Opening Scene,
    int Level,
    int Unlocked,
    bool PolicyAccepted,
    bool Music,
    bool Sound,
    bool Vibration,
    int ViewWidth,
    int ViewHeight,
    bool Online,
    AdWeather Ads,
    float FrameSeconds,
    float? ClockLeft,
    StoreDamage? Damage = null,
    FileDamage? Files = null)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Scene} level {Level} of {Unlocked} open, policy {(PolicyAccepted ? "accepted" : "not accepted")}, music {Music}, sound {Sound}, vibration {Vibration}, view {ViewWidth}x{ViewHeight} at {1f / FrameSeconds:0} fps, {(Online ? "online" : "offline")}, {Ads}{(ClockLeft is { } left ? $", clock {left:0.#} s" : "")}{(Damage is { } damage ? $", {damage}" : "")}{(Files is { } files ? $", {files}" : "")}");
}

/// <summary>A monkey session: where it starts and what the player does.</summary>
internal sealed record Session(SessionStart Start, Gesture[] Gestures)
{
    /// <summary>The start and the length: the seed replays the gestures, and a failure lists those that led to it.</summary>
    public override string ToString() => $"{Start}; {Gestures.Length} gestures";
}
