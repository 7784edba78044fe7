using System.Globalization;
using System.Numerics;
using PackedLunch.Game.Levels;

namespace PackedLunch.Game.Editor;

/// <summary>
/// The timer on, with its length in seconds, or off: an untimed level keeps a time of 0, and no
/// time to give back after a time over, which only a timed level has.
/// </summary>
public sealed record SetTimer(bool On, float Seconds) : LevelEdit
{
    public override LevelData Apply(LevelData level) =>
        level with { IfLevelConsistTime = On, LevelsTime = On ? Units.Round(Seconds) : 0f, ReviveSeconds = On ? level.ReviveSeconds : null };

    public override string Describe() => On ? string.Create(CultureInfo.InvariantCulture, $"time the level: {Seconds:0.#} s") : "take the timer off";
}

/// <summary>Offers one of the game's stickers on the lid, or no longer; the offered ones stay in the stickers' own order.</summary>
public sealed record SetSticker(string Sprite, bool Offered) : LevelEdit
{
    /// <summary>Where a sticker sits on the lid, and its zoom, in every shipped level.</summary>
    public static readonly StickerData Placement = new("", new Vector2(0f, 0.4f), 1f, 1.4f);

    public static IReadOnlyList<string> All { get; } = [.. Enumerable.Range(0, LevelLimits.MaxStickers).Select(i => string.Create(CultureInfo.InvariantCulture, $"sticker/{i}"))];

    public override LevelData Apply(LevelData level)
    {
        var rank = RankOf(Sprite);
        ArgumentOutOfRangeException.ThrowIfNegative(rank, nameof(Sprite));
        var without = level.Stickers.Where(s => s.Sprite != Sprite).ToArray();
        if (!Offered)
        {
            return level with { Stickers = without };
        }

        var look = level.Stickers.FirstOrDefault(s => s.Sprite == Sprite) ?? (level.Stickers.Count > 0 ? level.Stickers[0] : Placement) with { Sprite = Sprite };
        var after = Array.FindIndex(without, s => RankOf(s.Sprite) > rank);
        return level with { Stickers = without.Inserted(after < 0 ? without.Length : after, look) };
    }

    public override string Describe() => Offered ? $"offer {Sprite}" : $"no longer offer {Sprite}";

    private static int RankOf(string sprite) => Array.IndexOf([.. All], sprite);
}

/// <summary>Makes the level a first level, with the hand hint under the first tray's first item, or an ordinary one.</summary>
public sealed record SetFirstLevel(bool On) : LevelEdit
{
    /// <summary>From the item the hint presses to where the hand stands, as on the first shipped level.</summary>
    private static readonly Vector2 HintOffset = new(0.4f, -1.1f);

    public override LevelData Apply(LevelData level)
    {
        if (!On)
        {
            return level with { IsFirstLevel = false, HandHint = null };
        }

        var first = level.Trays.Count > 0 && level.Trays[0].Items.Count > 0 ? level.Trays[0].Items[0].Position : Vector2.Zero;
        var rest = new Vector2(PlayArea.TrayRest.X, PlayArea.TrayRest.Y);
        return level with { IsFirstLevel = true, HandHint = level.HandHint ?? Units.Round(rest + first + HintOffset) };
    }

    public override string Describe() => On ? "show the hand hint (a first level)" : "no hand hint";
}

public sealed record MoveHint(Vector2 To) : LevelEdit
{
    public override LevelData Apply(LevelData level) =>
        level.HandHint is null ? throw new InvalidOperationException("only a first level has a hand hint") : level with { HandHint = Units.Round(To) };

    public override string Describe() => "move the hand hint";
}
