/*
 * Checks the game's synthesized clips against a table of expected ids, loop flags and lengths, and
 * measures their samples for level, onset, decay, seam and repetition. The Clips table feeds most
 * theories: Ids filters it into one-shots, loops or all ids, so a new clip needs a row there
 * before those tests cover it. Samples come from SoundLibrary.Get and the measuring is done by
 * ClipMeasures. The last tests cover synthesis itself and the WAV files written to disk.
 */
using PackedLunch.Game.Sound;
using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Services;

namespace PackedLunch.Game.Tests.Sound;

public class SoundLibraryTests
{
    private const int Rate = 44100;

    /// <summary>Every clip the game asks for, whether it loops, and the length it should have.</summary>
    public static TheoryData<string, bool, double, double> Clips => new()
    {
        { "tap", false, 0.03, 0.1 },
        { "place", false, 0.15, 0.35 },
        { "nudge", false, 0.2, 0.35 },
        { "sticker", false, 0.3, 0.5 },
        { "click", false, 0.03, 0.08 },
        { "play", false, 0.4, 0.65 },
        { "levelComplete", false, 1.6, 2.5 },
        { "levelFail", false, 1.4, 2.2 },
        { "pop", false, 0.08, 0.18 },
        { "tick", false, 0.05, 0.12 },
        { "musicMenu", true, 45, 90 },
        { "musicGameplay", true, 45, 90 },
    };

    public static TheoryData<string> OneShots => Ids(loop: false);

    public static TheoryData<string> Loops => Ids(loop: true);

    public static TheoryData<string> AllIds => Ids(loop: null);

    private static IEnumerable<string> ExpectedIds => Clips.Select(row => row.Data.Item1);

    /// <summary>
    /// A null loop takes every row; true or false keeps only rows with that flag. The ids come from
    /// the table and not from the library, so a clip missing from the library fails its tests
    /// instead of dropping out of them.
    /// </summary>
    private static TheoryData<string> Ids(bool? loop)
    {
        var ids = new TheoryData<string>();
        foreach (var row in Clips.Where(row => loop is null || row.Data.Item2 == loop))
        {
            ids.Add(row.Data.Item1);
        }
        return ids;
    }

    [Fact]
    public void The_library_holds_exactly_the_clips_the_game_asks_for_each_once()
    {
        var ids = SoundLibrary.All.Select(c => c.Id).ToList();

        // Duplicates are looked for first; the comparison after it sorts both sides, so the
        // library's own order is free.
        Assert.Equal(ids.Count, ids.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(ExpectedIds.Order(StringComparer.Ordinal), ids.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// "Tap" differs from the real id "tap" only in case, so lookup has to be case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("Tap")]
    [InlineData("music")]
    [InlineData("")]
    public void Asking_for_an_unknown_id_fails_naming_it(string id)
    {
        var error = Assert.Throws<KeyNotFoundException>(() => SoundLibrary.Get(id));

        Assert.Contains($"'{id}'", error.Message);
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Each_clip_is_mono_44100_with_its_loop_flag_and_length(string id, bool loop, double minSeconds, double maxSeconds)
    {
        var clip = SoundLibrary.Get(id);

        Assert.Equal(id, clip.Id);
        Assert.Equal(Rate, clip.SampleRate);
        Assert.Equal(loop, clip.Loop);
        Assert.InRange(clip.Duration, minSeconds, maxSeconds);
    }

    [Theory]
    [MemberData(nameof(AllIds))]
    public void Each_clip_is_audible_centred_and_never_clips(string id)
    {
        var samples = SoundLibrary.Get(id).Samples;

        // NaN compares false with everything and could slip past a peak measurement, so finiteness
        // is checked before the levels.
        Assert.All(samples, s => Assert.True(float.IsFinite(s), "a sample is NaN or infinite"));
        Assert.InRange(ClipMeasures.Peak(samples), 0.05f, 0.999f);
        Assert.InRange(ClipMeasures.Mean(samples), -0.005, 0.005);
    }

    [Fact]
    public void The_music_is_mastered_quieter_than_every_effect()
    {
        // The Loop flag is what separates music from effects here, so a looping effect would be
        // held to the music's level.
        var loudestMusic = SoundLibrary.All.Where(c => c.Loop).Max(c => ClipMeasures.Peak(c.Samples));
        var quietestEffect = SoundLibrary.All.Where(c => !c.Loop).Min(c => ClipMeasures.Peak(c.Samples));

        Assert.InRange(loudestMusic, 0.3f, 0.6f);
        Assert.True(loudestMusic < quietestEffect, $"music peaks at {loudestMusic}, an effect only at {quietestEffect}");
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void An_effect_sounds_at_once_and_dies_away_to_silence(string id)
    {
        var samples = SoundLibrary.Get(id).Samples;
        float peak = ClipMeasures.Peak(samples);

        int onset = ClipMeasures.Onset(samples, 0.1f);
        // The effect must reach the onset threshold within 5 ms, which is 44100 * 5 / 1000 = 220
        // samples in whole numbers.
        Assert.InRange(onset, 0, Rate * 5 / 1000);

        // 3 ms come to 132 samples. Their peak is judged relative to the clip's own, so quiet and
        // loud effects meet the same demand.
        var lastThreeMs = samples.AsSpan(samples.Length - Rate * 3 / 1000);
        Assert.True(ClipMeasures.Peak(lastThreeMs) < 0.02f * peak, $"the last 3 ms reach {ClipMeasures.Peak(lastThreeMs) / peak:P1} of the peak");
        // The very last sample must also be close to zero, because stopping on a larger value
        // would be heard as a click.
        Assert.InRange(samples[^1], -0.001f, 0.001f);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_runs_on_from_its_last_sample_into_its_first_without_a_step(string id)
    {
        var s = SoundLibrary.Get(id).Samples;

        // The join, seen as two samples either side of it, is no rougher than the loop's own flow.
        float limit = ClipMeasures.KinkPercentile999(s);
        // These two windows of three samples are the ones that contain both the last and the first
        // sample of the loop.
        Assert.True(ClipMeasures.Kink(s[^2], s[^1], s[0]) <= limit, $"kink at the end of the loop {ClipMeasures.Kink(s[^2], s[^1], s[0])} over {limit}");
        Assert.True(ClipMeasures.Kink(s[^1], s[0], s[1]) <= limit, $"kink at the start of the loop {ClipMeasures.Kink(s[^1], s[0], s[1])} over {limit}");

        // Neither side of the seam has been faded: the music is as present there as anywhere.
        int window = Rate * 5 / 1000;
        double overall = ClipMeasures.Rms(s);
        // Each edge window is 220 samples and must keep more than a quarter of the whole loop's
        // RMS level.
        Assert.True(ClipMeasures.Rms(s.AsSpan(s.Length - window)) > 0.25 * overall, "the loop fades out before its end");
        Assert.True(ClipMeasures.Rms(s.AsSpan(0, window)) > 0.25 * overall, "the loop fades in at its start");
    }

    [Theory]
    [InlineData("musicMenu", 92)]
    [InlineData("musicGameplay", 112)]
    public void A_track_does_not_repeat_itself_within_thirty_seconds(string id, double bpm)
    {
        var s = SoundLibrary.Get(id).Samples;
        // Samples in a bar of four beats: 10584000 / 112 = 94500 for musicGameplay, and about
        // 115043.5 for musicMenu, which is why the lag is rounded below.
        double bar = Rate * 4 * 60 / bpm;

        // A short loop padded out to length would match itself almost exactly, one period on.
        for (int bars = 1; bars * bar < Rate * 30; bars++)
        {
            double similarity = ClipMeasures.SelfSimilarity(s, (int)Math.Round(bars * bar));
            Assert.True(similarity < 0.8, $"{bars} bars on, the track matches itself at {similarity:0.00}");
        }
    }

    [Fact]
    public void Synthesis_gives_the_same_samples_every_time()
    {
        var first = SoundLibrary.Synthesize();
        var second = SoundLibrary.Synthesize();

        Assert.Equal(SoundLibrary.All.Count, first.Count);
        for (int i = 0; i < first.Count; i++)
        {
            Assert.Equal(first[i].Id, second[i].Id);
            // The comparison is exact, with no tolerance, so any random or time-dependent input to
            // the synthesis would fail it. The next line holds the cached clip to the same
            // standard.
            Assert.True(first[i].Samples.AsSpan().SequenceEqual(second[i].Samples), $"'{first[i].Id}' differs between two syntheses");
            Assert.True(first[i].Samples.AsSpan().SequenceEqual(SoundLibrary.Get(first[i].Id).Samples), $"'{first[i].Id}' differs from the cached clip");
        }
    }

    [Fact]
    public void WriteAll_puts_every_clip_as_its_wav_into_a_new_folder()
    {
        // Neither the unique folder nor "nested" inside it exists yet, so WriteAll has to create
        // both levels. The GUID keeps simultaneous runs apart.
        string folder = Path.Combine(Path.GetTempPath(), "packed-lunch-sounds-" + Guid.NewGuid().ToString("N"), "nested");
        try
        {
            SoundLibrary.WriteAll(folder, new RecordingLog());

            var written = Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal);
            // Comparing the whole sorted listing catches extra files as well as missing ones.
            Assert.Equal(SoundLibrary.All.Select(c => c.Id + ".wav").Order(StringComparer.Ordinal), written);
            var tap = SoundLibrary.Get("tap");
            Assert.Equal(WavEncoder.ToWav(tap), File.ReadAllBytes(Path.Combine(folder, "tap.wav")));
        }
        finally
        {
            // Deletes the unique parent, since removing only "nested" would leave an empty folder
            // behind, and does so even when an assertion fails.
            Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);
        }
    }
}
