using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Files;
using PackedLunch.Platform.Services;

namespace PackedLunch.Game.Sound;

/// <summary>
/// Every clip of the game by id. Made in code the first time anything asks, once per run;
/// the noise in them is seeded, so the same samples come out on every run.
/// </summary>
public static class SoundLibrary
{
    private static readonly Lazy<Catalogue> catalogue = new(() => new Catalogue(Synthesize()));

    public static IReadOnlyList<SoundClip> All => catalogue.Value.List;

    public static SoundClip Get(string id) =>
        catalogue.Value.ById.TryGetValue(id, out var clip)
            ? clip
            : throw new KeyNotFoundException(
                $"No sound with id '{id}'. Known sounds: {string.Join(", ", catalogue.Value.List.Select(c => c.Id))}.");

    /// <summary>Writes every clip as &lt;id&gt;.wav into <paramref name="directory"/>, creating it if needed; a file that cannot be written throws, in one line.</summary>
    public static void WriteAll(string directory, ILog log)
    {
        foreach (var clip in All)
        {
            CarefulFile.WriteRequested(Path.Combine(directory, clip.Id + ".wav"), WavEncoder.ToWav(clip), log).ThrowIfFailed();
        }
    }

    /// <summary>Makes every clip afresh, bypassing the cached set.</summary>
    public static IReadOnlyList<SoundClip> Synthesize() =>
    [
        PackingSounds.Tap(),
        PackingSounds.Place(),
        PackingSounds.Nudge(),
        PackingSounds.Sticker(),
        UiSounds.Click(),
        UiSounds.Play(),
        UiSounds.Pop(),
        UiSounds.Tick(),
        Jingles.LevelComplete(),
        Jingles.LevelFail(),
        MenuTune.Make(),
        GameplayTune.Make(),
    ];

    private sealed class Catalogue
    {
        public Catalogue(IReadOnlyList<SoundClip> list)
        {
            List = list;
            var byId = new Dictionary<string, SoundClip>(StringComparer.Ordinal);
            foreach (var clip in list)
            {
                if (!byId.TryAdd(clip.Id, clip))
                {
                    throw new InvalidOperationException($"Sound id '{clip.Id}' is used by more than one clip.");
                }
            }
            ById = byId;
        }

        public IReadOnlyList<SoundClip> List { get; }

        public IReadOnlyDictionary<string, SoundClip> ById { get; }
    }
}
