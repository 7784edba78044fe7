/*
 * Plays a session's gestures against a fresh game and turns an exception thrown on the way, by the
 * game or by a check, into a MonkeyFault that keeps it as the cause. The hand performs the
 * gestures and calls back into the checks, which watch the same game. Screens seen collect in a
 * dictionary local to the session.
 */
namespace PackedLunch.Game.Tests.FaultSuites.Monkey;

/// <summary>What a session handed the game.</summary>
internal readonly record struct MonkeyTotals(long Events, long Frames, int Restarts);

/// <summary>Plays one session, checking the game after every frame; a failure says where it happened and what led to it.</summary>
internal static class MonkeyRun
{
    private const int GesturesShownBefore = 12;

    public static MonkeyTotals Play(Session session, Screens? screens = null)
    {
        var game = new MonkeyGame(session.Start);
        var checks = new GameChecks(game);
        var seen = new Dictionary<string, long>(StringComparer.Ordinal);
        var hand = new MonkeyHand(game, () =>
        {
            checks.AfterFrame();
            if (screens is not null)
            {
                Screens.See(game.Engine, seen);
            }
        });
        var at = 0;
        try
        {
            checks.AfterFrame();
            for (; at < session.Gestures.Length; at++)
            {
                hand.Perform(session.Gestures[at]);
            }
        }
        catch (Exception e)
        {
            // The slice stops short of the current gesture: at 20 it holds indexes 8 to 19, at 5
            // it holds 0 to 4.
            var before = session.Gestures[Math.Max(0, at - GesturesShownBefore)..at];
            throw new MonkeyFault(
                $"{e.GetType().Name}: {e.Message}\n  at gesture {at + 1} of {session.Gestures.Length} ({(at < session.Gestures.Length ? session.Gestures[at] : "start")}), "
                + $"frame {hand.Frames}, in {game.Engine.Scenes.ActiveSceneName} after {game.Restarts} restarts\n"
                + $"  gestures before it: {string.Join(", ", before.Select(g => g.ToString()))}\n"
                + $"  last log lines: {string.Join(" | ", game.Log.Lines)}",
                e);
        }

        // Reached only when nothing threw, so a failed session adds nothing to the shared tally.
        screens?.Add(seen);
        return new MonkeyTotals(hand.Events, hand.Frames, game.Restarts);
    }
}
