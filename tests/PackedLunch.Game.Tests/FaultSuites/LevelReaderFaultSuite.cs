using CsCheck;
using PackedLunch.Game.Editor;
using PackedLunch.Game.Levels;
using PackedLunch.Tests.Shared;

namespace PackedLunch.Game.Tests.FaultSuites;

/// <summary>
/// Every shipped level under seeded mutations: the reader and checker never throw, a refused file
/// gets one-line problems naming it, and an accepted file builds and is completed by the bot.
/// A failure prints its seed; CsCheck_Seed replays it (see the README for longer runs).
/// </summary>
[Trait("Category", FaultSuiteRuns.Category)]
public sealed class LevelReaderFaultSuite(ITestOutputHelper output)
{
    private int _played;

    [Fact]
    public void Any_mutation_of_a_shipped_level_is_refused_or_plays_as_a_sound_level()
    {
        LevelMutations.Any.Sample(
            ReadCheckAndPlay,
            writeLine: output.WriteLine,
            iter: FaultSuiteRuns.Iterations(10_000),
            time: FaultSuiteRuns.Time,
            print: m => m.ToString());
        output.WriteLine($"{_played} accepted mutants built and completed by the bot");
    }

    private void ReadCheckAndPlay(Mutant mutant)
    {
        var read = LevelReader.Read(mutant.Bytes, mutant.File);
        var problems = read.Level is { } level ? LevelValidator.Check(level) : read.Problems;
        if (problems.Count > 0)
        {
            Assert.All(problems, p =>
            {
                Assert.Equal(mutant.File, p.File);
                Assert.False(string.IsNullOrWhiteSpace(p.Rule));
                Assert.DoesNotContain('\n', p.ToString());
            });
            return;
        }

        // A short time limit is the designer's to choose; whether the level can be packed at all is what counts here.
        var proof = LevelProof.Run(read.Level! with { LevelsTime = LevelLimits.MaxLevelsTime });
        Interlocked.Increment(ref _played);
        Assert.True(proof.Completed, $"the accepted level was not completed: {proof.Line}");
    }
}
