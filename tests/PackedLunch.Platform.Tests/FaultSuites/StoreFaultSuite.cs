using CsCheck;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.Storage;
using PackedLunch.Platform.Tests.StorageTests;
using PackedLunch.Tests.Shared;

namespace PackedLunch.Platform.Tests.FaultSuites;

/// <summary>
/// The store under seeded runs of changes, each save liable to fail at any of its steps (a full
/// disk, a refused permission, a step cut off half way). After every change a fresh start reads
/// the last acknowledged values, the ones before them, or values of a save that failed only after
/// its file was in place; it never finds an unreadable file. Once saving works again, the next
/// change saves everything. Kills at random moments are in <see cref="StoreCrashTests"/>.
/// </summary>
[Trait("Category", FaultSuiteRuns.Category)]
public sealed class StoreFaultSuite(ITestOutputHelper output)
{
    private static readonly string[] Keys = ["Level_Number", "Music", "levels_0_3", "größe"];

    private static readonly Gen<(int Step, SaveFault Kind)?> Fault = Gen.Frequency(
        (2, Gen.Const(((int, SaveFault)?)null)),
        (3, Gen.Select(Gen.Int[0, 3], Gen.Enum<SaveFault>()).Select(f => ((int, SaveFault)?)f)));

    private static readonly Gen<Change[]> Changes =
        Gen.Select(Gen.Int[0, Keys.Length - 1], Gen.Int[-3, 20], Fault, (k, v, f) => new Change(Keys[k], v, f)).Array[1, 16];

    [Fact]
    public void Every_step_of_a_save_can_fail_and_a_restart_still_finds_acknowledged_values()
    {
        Changes.Sample(
            Run,
            writeLine: output.WriteLine,
            iter: FaultSuiteRuns.Iterations(400),
            time: FaultSuiteRuns.Time,
            print: changes => string.Join(", ", changes.Select(c => c.ToString())));
    }

    private static void Run(Change[] changes)
    {
        using var folder = new TempDirectory();
        var steps = new FaultySaveSteps();
        var store = new JsonFilePreferenceStore(folder.Path, new RecordingLog(), TimeProvider.System, steps);
        var memory = new Dictionary<string, int>(StringComparer.Ordinal);

        // What a restart may find: the acknowledged states, newest last, and what was tried since the last one.
        var acknowledged = new List<Dictionary<string, int>> { new(StringComparer.Ordinal) };
        var triedSince = new List<Dictionary<string, int>>();
        foreach (var (change, index) in changes.Select((c, i) => (c, i)))
        {
            steps.Arm(change.Fault);
            store.SetInt(change.Key, change.Value);
            memory[change.Key] = change.Value;
            if (steps.Steps > 0 && !steps.Struck)
            {
                acknowledged.Add(new(memory));
                triedSince.Clear();
            }
            else if (steps.Steps > 0)
            {
                triedSince.Add(new(memory));
            }

            var found = Restart(folder.Path, $"after change {index + 1}");
            Assert.True(
                Same(found, acknowledged[^1]) || (acknowledged.Count > 1 && Same(found, acknowledged[^2])) || triedSince.Any(t => Same(found, t)),
                $"after change {index + 1} a restart found {Show(found)}; last acknowledged {Show(acknowledged[^1])}");
        }

        // Once the disk works again the next change saves everything the session holds.
        steps.Arm(null);
        store.SetInt("after", 1);
        memory["after"] = 1;
        Assert.True(Same(Restart(folder.Path, "once saving works"), memory), "the first good save did not write everything");
    }

    private static Dictionary<string, int> Restart(string folder, string when)
    {
        var log = new RecordingLog();
        var values = new JsonFilePreferenceStore(folder, log).Snapshot();
        Assert.True(log.Lines.Count == 0, $"{when} a restart reported: {string.Join(" | ", log.Lines)}");
        return new(values, StringComparer.Ordinal);
    }

    private static bool Same(IReadOnlyDictionary<string, int> a, IReadOnlyDictionary<string, int> b) =>
        a.Count == b.Count && a.All(p => b.TryGetValue(p.Key, out var v) && v == p.Value);

    private static string Show(IReadOnlyDictionary<string, int> values) =>
        "{" + string.Join(", ", values.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key}: {p.Value}")) + "}";

    private sealed record Change(string Key, int Value, (int Step, SaveFault Kind)? Fault)
    {
        public override string ToString() => Fault is { } f ? $"{Key}={Value} (step {f.Step}: {f.Kind})" : $"{Key}={Value}";
    }
}
