using PackedLunch.Game.Levels;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Routines;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Scenes;

/// <summary>
/// Runs the packing play scene: remembers which level it plays (across the scene reloads that
/// move on to the next level) and, on the tick, shows the banner and goes on after a moment.
/// </summary>
public sealed class PackingPlayShell : Behaviour
{
    /// <summary>Scaled seconds the "Level complete" banner stands before the next level loads.</summary>
    public const float BannerSeconds = 1.5f;

    public BuiltLevel? Level;
    public SceneObject? Banner;
    public Text? BannerText;

    private bool _completed;

    /// <summary>The level number the scene plays when it is next built.</summary>
    public static int CurrentLevel
    {
        get => Math.Max(1, ClassWide<PackingPlayShell>.Get<int>(nameof(CurrentLevel)));
        set => ClassWide<PackingPlayShell>.Set(nameof(CurrentLevel), value);
    }

    public bool Completed => _completed;

    /// <summary>The tick button's operation: the level is done.</summary>
    public void CompleteLevel()
    {
        if (_completed)
        {
            return;
        }

        _completed = true;
        Level?.Handler.Stickers?.SetActive(false);
        var next = CurrentLevel + 1;
        var hasNext = LevelCatalog.PathOf(next) is not null;
        if (BannerText is { } text)
        {
            text.Value = hasNext ? "Level complete!" : "All lunches packed!";
        }

        Banner?.SetActive(true);
        if (hasNext)
        {
            StartRoutine(NextLevel(next));
        }
    }

    private IEnumerator<Wait?> NextLevel(int next)
    {
        yield return Wait.Seconds(BannerSeconds);
        CurrentLevel = next;
        Engine.Scenes.Load(PackingPlayScene.Name);
    }
}
