using PackedLunch.Game.Map;

namespace PackedLunch.Game.Autoplay;

/// <summary>
/// Plays the level map as a player would: once the buildings have grown in, it taps the button
/// of level 1 and waits for the gameplay scene to replace the map.
/// </summary>
public sealed class MapPlanner : IBotPlanner
{
    /// <summary>A moment to look at the map before choosing, as a player would.</summary>
    private const int LookFrames = 75;

    private levelManager? _answered;

    public bool TryPlan(AutoplayBot bot)
    {
        if (bot.Pointer.Engine.Scenes.ActiveSceneName != SceneNames.LevelMap
            || bot.Pointer.Engine.Scenes.Find("LevelManager")?.GetComponent<levelManager>() is not { } map
            || map == _answered
            || map.levelButton.FirstOrDefault() is not { Interactable: true } first)
        {
            return false;
        }

        _answered = map;
        var rect = first.Owner.GetComponent<Platform.UI.RectTransform>();
        bot.Enqueue([new WaitFrames(LookFrames)]);
        bot.Enqueue(BotMoves.Tap(() => rect, bot.Pointer, "level 1 on the map"));
        bot.Enqueue([new WaitUntil(() => !map.IsAlive, "the gameplay scene has loaded")]);
        return true;
    }
}
