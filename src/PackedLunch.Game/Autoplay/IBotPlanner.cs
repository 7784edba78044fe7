namespace PackedLunch.Game.Autoplay;

/// <summary>
/// Decides the bot's next steps from what the scene shows. The bot asks its planners in order
/// whenever it has nothing queued; the first that queues steps wins the turn. A scene with
/// more to do (a popup's next button) adds a planner of its own.
/// </summary>
public interface IBotPlanner
{
    /// <summary>Queues the next steps on <paramref name="bot"/> and returns true, or returns false when it has nothing to do now.</summary>
    bool TryPlan(AutoplayBot bot);
}
