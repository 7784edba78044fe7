/*
 * Runs the same checks on the memory and JSON file stores, so code that uses IPreferenceStore can
 * rely on either. Each theory takes a name from Stores, and Open turns it into a new, empty store.
 */
using PackedLunch.Platform.Services;
using PackedLunch.Platform.Storage;

namespace PackedLunch.Platform.Tests.StorageTests;

/// <summary>What every preference store promises, checked on each implementation.</summary>
public sealed class PreferenceStoreContractTests : IDisposable
{
    private readonly TempDirectory _folder = new();

    public static TheoryData<string> Stores => ["memory", "json file"];

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(Stores))]
    public void KeyNeverWrittenReadsZeroAndIsAbsent(string kind)
    {
        var store = Open(kind);

        // An absent key reads the same as a stored 0, so HasKey is the way to tell them apart.
        Assert.Equal(0, store.GetInt("best_score"));
        Assert.False(store.HasKey("best_score"));
        Assert.Empty(store.Snapshot());
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void WritingZeroStillCreatesTheKey(string kind)
    {
        var store = Open(kind);

        // A store that skipped this write because the value already reads 0 would lose the key.
        store.SetInt("muted", 0);

        Assert.True(store.HasKey("muted"));
        Assert.Equal(new Dictionary<string, int> { ["muted"] = 0 }, store.Snapshot());
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void KeysAreCaseSensitive(string kind)
    {
        var store = Open(kind);

        store.SetInt("Level", 1);
        store.SetInt("level", 2);

        Assert.Equal(1, store.GetInt("Level"));
        Assert.Equal(2, store.GetInt("level"));
        Assert.Equal(0, store.GetInt("LEVEL"));
        Assert.False(store.HasKey("LEVEL"));
        Assert.Equal(2, store.Snapshot().Count);
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void SnapshotDoesNotFollowLaterChanges(string kind)
    {
        var store = Open(kind);
        store.SetInt("coins", 5);

        // Must be a copy: a live view would show coins as 6 and include gems.
        var before = store.Snapshot();
        store.SetInt("coins", 6);
        store.SetInt("gems", 1);

        Assert.Equal(new Dictionary<string, int> { ["coins"] = 5 }, before);
    }

    /// <summary>
    /// Any name but "memory" opens the JSON store, so a new entry in Stores needs its own arm or it
    /// tests that store twice.
    /// </summary>
    private IPreferenceStore Open(string kind) => kind switch
    {
        "memory" => new MemoryPreferenceStore(),
        _ => new JsonFilePreferenceStore(_folder.Path, new RecordingLog()),
    };
}
