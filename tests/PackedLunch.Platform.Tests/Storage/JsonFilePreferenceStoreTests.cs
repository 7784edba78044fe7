/*
 * Checks how the JSON store behaves on disk in ordinary use: saving, backing up, starting without
 * files and cleaning up after an interrupted save. SetInt saves at once, so most tests write with
 * one store and read with a second on the same folder, which can know nothing but what reached the
 * disk. Apart from the refused key, which throws, these situations are normal, so the log must
 * stay empty.
 */
using System.Text.Json;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.Storage;

namespace PackedLunch.Platform.Tests.StorageTests;

public sealed class JsonFilePreferenceStoreTests : IDisposable
{
    private readonly TempDirectory _folder = new();
    private readonly RecordingLog _log = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ValuesRoundTripAcrossInstances()
    {
        // Covers both ends of the int range and keys that need JSON escaping or lie outside ASCII;
        // the empty string is a valid key too.
        var written = new Dictionary<string, int>
        {
            ["lowest"] = int.MinValue,
            ["highest"] = int.MaxValue,
            ["zero"] = 0,
            ["negative"] = -42,
            [string.Empty] = 3,
            ["quote\"and\\slash"] = 4,
            ["line\nbreak"] = 5,
            ["größe-ключ-🍱"] = 6,
        };
        var first = new JsonFilePreferenceStore(_folder.Path, _log);
        foreach (var (key, value) in written)
        {
            first.SetInt(key, value);
        }

        var second = new JsonFilePreferenceStore(_folder.Path, _log);

        Assert.Equal(written, second.Snapshot());
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void EachSaveKeepsThePreviousFileAsTheBackup()
    {
        var store = new JsonFilePreferenceStore(_folder.Path, _log);

        store.SetInt("stage", 1);
        // The first save finds no earlier file to keep, so the backup appears with this one,
        // holding stage 1.
        store.SetInt("stage", 2);

        Assert.Equal(2, ReadFile(_folder.MainFile)["stage"]);
        Assert.Equal(1, ReadFile(_folder.BackupFile)["stage"]);
        // The temporary file must be gone once a save is complete.
        Assert.Equal(["preferences.json", "preferences.json.bak"], _folder.FileNames());
    }

    [Fact]
    public void MissingFolderAndFileStartFromDefaultsQuietlyAndAreCreatedOnFirstSave()
    {
        using var outer = new TempDirectory();
        // Three folder levels are missing, so the first save has to create the whole chain.
        var profile = Path.Combine(outer.Path, "not", "yet", "there");

        var store = new JsonFilePreferenceStore(profile, _log);
        Assert.Empty(store.Snapshot());
        store.SetInt("tutorial_done", 1);

        Assert.Equal(1, new JsonFilePreferenceStore(profile, _log).GetInt("tutorial_done"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void MissingMainFileWithGoodBackupLoadsTheBackupQuietly()
    {
        // What a kill leaves when it lands after a damaged file was set aside but before the next save.
        _folder.Write("preferences.json.bak", """{"stage": 4}""");

        var store = new JsonFilePreferenceStore(_folder.Path, _log);

        Assert.Equal(4, store.GetInt("stage"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void LeftoverTemporaryFileFromAnInterruptedSaveIsIgnoredAndRemoved()
    {
        _folder.Write("preferences.json", """{"stage": 4}""");
        // The closing brace is missing, as when a write stops halfway; stage 5 must not win over
        // the complete file's 4.
        _folder.Write("preferences.json.tmp", """{"stage": 5""");

        var store = new JsonFilePreferenceStore(_folder.Path, _log);

        Assert.Equal(4, store.GetInt("stage"));
        // No save has happened, so opening the store is what removed the temporary file.
        Assert.Equal(["preferences.json"], _folder.FileNames());
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void KeyThatIsNotValidUnicodeIsRefusedWithoutBreakingLaterSaves()
    {
        var store = new JsonFilePreferenceStore(_folder.Path, _log);

        // A lone high surrogate has no UTF-8 form. The key must be refused before it is stored, or
        // each later save would have to write it too.
        Assert.Throws<ArgumentException>(() => store.SetInt("half\uD800pair", 1));
        store.SetInt("fine", 2);

        Assert.False(store.HasKey("half\uD800pair"));
        Assert.Equal(new Dictionary<string, int> { ["fine"] = 2 }, new JsonFilePreferenceStore(_folder.Path, _log).Snapshot());
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// Reads with JsonSerializer instead of the store, so a mistake shared by the store's own
    /// writer and reader cannot hide.
    /// </summary>
    internal static Dictionary<string, int> ReadFile(string path) =>
        JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllBytes(path))!;
}
