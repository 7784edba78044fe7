using CsCheck;
using PackedLunch.Game.Tests.FaultSuites.Monkey;
using PackedLunch.Tests.Shared;

namespace PackedLunch.Game.Tests.FaultSuites;

/// <summary>
/// The whole game, headless, under seeded streams of random input fed as the desktop host feeds
/// the window's events: taps on every control, drags to right, wrong and off-screen places, of no
/// length and very fast, the back key, a gamepad's buttons and sticks and the pad unplugged, focus lost, the network going, resizes, waits, over every
/// scene from the splash to the popups and the adverts. After every frame nothing has thrown, no
/// item is lost or in two places, a slot holds at most one item, counters and stored numbers stay
/// in range, unlocks only grow and the game is in a state it can be in (see <see cref="GameChecks"/>).
/// A failure prints its seed; CsCheck_Seed replays it, CsCheck_Iter and CsCheck_Time run longer
/// (see the README).
/// </summary>
[Trait("Category", FaultSuiteRuns.Category)]
public sealed class MonkeySuite(ITestOutputHelper output)
{
    /// <summary>Sessions in CI: about 1,100 events each, so well over 10^5 events in all.</summary>
    private const long SessionsInCi = 200;

    private const int MaxGestures = 600;

    /// <summary>Screens that a survey of at least the CI's length always reaches; missing one means the streams no longer get there.</summary>
    private static readonly string[] Surveyed =
    [
        "splash", "menu", "menu: privacy", "menu: rate us", "menu: exit prompt", "settings panel", "level map",
        "gameplay: untimed level", "gameplay: timed level", "gameplay: paused", "gameplay: stickers", "gameplay: level complete",
        "gameplay: time over", "gameplay: loading", "advert: Interstitial", "advert: banner",
    ];

    [Fact]
    public void Random_input_over_every_scene_keeps_the_game_whole()
    {
        var screens = new Screens();
        long events = 0, frames = 0, sessions = 0, restarts = 0;
        MonkeyStreams.Sessions(MaxGestures).Sample(
            session =>
            {
                var totals = MonkeyRun.Play(session, screens);
                Interlocked.Add(ref events, totals.Events);
                Interlocked.Add(ref frames, totals.Frames);
                Interlocked.Add(ref restarts, totals.Restarts);
                Interlocked.Increment(ref sessions);
            },
            writeLine: output.WriteLine,
            iter: FaultSuiteRuns.Iterations(SessionsInCi),
            time: FaultSuiteRuns.Time,
            print: s => s.ToString());
        output.WriteLine($"{sessions} sessions, {events} events, {frames} frames, {restarts} restarts");
        output.WriteLine($"screens reached (sessions/frames): {screens}");
        if (!FaultSuiteRuns.Replaying && sessions >= SessionsInCi)
        {
            Assert.All(Surveyed, screen => Assert.True(screens.SessionsOn(screen) > 0, $"no session reached {screen}"));
        }
    }
}
