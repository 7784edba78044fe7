using PackedLunch.Game.Progress;
using PackedLunch.Game.Scenes.Menu;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Tests.Gameplay;

public class StartMenuTests
{
    private readonly Engine _engine = new();

    public StartMenuTests()
    {
        _engine.Scenes.Add(StartMenuScene.Definition());
        _engine.Scenes.Add(new SceneDefinition("04GamePlay", () => new SceneObject("GameplayStandIn")));
        _engine.Scenes.Load("02MainMenu");
        _engine.StepFrames(1);
    }

    [Fact]
    public void The_first_start_switches_the_three_settings_on_and_a_later_one_leaves_them()
    {
        Assert.All([PrefKeys.Music, PrefKeys.Sound, PrefKeys.Vibration, PrefKeys.FirstTime], k => Assert.Equal(1, Prefs.Get(k)));

        // Loading the menu again must see that the first start is over. Otherwise it would switch
        // the music back on over the player's choice.
        Prefs.Set(PrefKeys.Music, 0);
        _engine.Scenes.Load("02MainMenu");
        _engine.StepFrames(1);
        Assert.Equal(0, Prefs.Get(PrefKeys.Music));
    }

    /// <summary>
    /// A stored 0 is replaced by 1 and written back, while 7 is kept. One frame is enough for the
    /// scene to change, and level 1 is unlocked in both cases.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(7, 7)]
    public void Play_opens_the_stored_level_or_the_first_on_a_fresh_store(int stored, int played)
    {
        Prefs.Set(PrefKeys.Level_Number, stored);
        StartMenuScene.PlayStoredLevel();
        _engine.StepFrames(1);

        Assert.Equal("04GamePlay", _engine.Scenes.ActiveSceneName);
        Assert.Equal(played, Prefs.Get(PrefKeys.Level_Number));
        Assert.True(LevelProgress.IsUnlocked(0));
    }
}
