/*
 * Carries out the audio adapter's requests through raylib. Load files each clip under its id in
 * one of two stores, NewVoice finds it there and makes a sound alias or a music stream, and the
 * playback calls look the voice's number up in the matching map. A number that is in neither map
 * is ignored, so calls on a released voice do nothing. Open has to come before loading, and Close
 * takes everything down in dependency order: voices, then clip data, then the device.
 */
using System.Runtime.InteropServices;
using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Services;
using Raylib_cs;

namespace PackedLunch.Desktop.Audio;

/// <summary>
/// The sound card through raylib. Short clips are loaded once as sounds and every voice is an
/// alias sharing their samples; long or looping clips stream, one music stream per voice, from a
/// WAV image kept in unmanaged memory for as long as any stream may read it.
/// </summary>
internal sealed unsafe class RaylibAudioDevice(ILog log) : IAudioDevice
{
    /// <summary>Clips longer than this stream instead of sitting decoded in memory.</summary>
    public const double StreamAboveSeconds = 6.0;

    /// <summary>
    /// These sounds own the samples their aliases play, so they must outlive the aliases.
    /// </summary>
    private readonly Dictionary<string, Sound> _sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (nint Data, int Length)> _streamed = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Sound> _aliases = [];
    private readonly Dictionary<int, Music> _streams = [];
    /// <summary>
    /// One counter numbers both kinds of voice and is not wound back, so a number sits in at most
    /// one map and an old VoiceId cannot reach a newer voice.
    /// </summary>
    private int _nextVoice = 1;
    private bool _open;

    public bool Open()
    {
        // The sound library's own complaints go to the log, not onto the console; the search for a
        // device says nothing at all, since the audio adapter reports its outcome in one line.
        AlsaMessages.Install(log);
        using (AlsaMessages.Hushed())
        {
            Raylib.InitAudioDevice();
        }

        _open = Raylib.IsAudioDeviceReady();
        return _open;
    }

    public void Close()
    {
        // The keys are copied first because Release removes entries from both maps. Voices go
        // before the clip data since aliases and streams still read it.
        foreach (var id in _aliases.Keys.Concat(_streams.Keys).ToArray())
        {
            Release(new VoiceId(id));
        }

        foreach (var sound in _sounds.Values)
        {
            Raylib.UnloadSound(sound);
        }

        foreach (var (data, _) in _streamed.Values)
        {
            NativeMemory.Free((void*)data);
        }

        _sounds.Clear();
        _streamed.Clear();
        if (_open)
        {
            Raylib.CloseAudioDevice();
            _open = false;
        }
    }

    public bool Load(SoundClip clip)
    {
        var wav = WavEncoder.ToWav(clip);
        // A 6.0 second clip that does not loop becomes a sound, while a 6.5 second one, or a
        // looping clip of any length, streams.
        if (clip.Loop || clip.Duration > StreamAboveSeconds)
        {
            // The stream goes on reading these bytes after the load call returns, so they are
            // copied where the garbage collector neither moves nor frees them.
            var data = (byte*)NativeMemory.Alloc((nuint)wav.Length);
            wav.CopyTo(new Span<byte>(data, wav.Length));
            _streamed[clip.Id] = ((nint)data, wav.Length);
            return true;
        }

        Wave wave;
        fixed (byte* bytes = wav)
        {
            var type = ".wav"u8;
            fixed (byte* extension = type)
            {
                wave = Raylib.LoadWaveFromMemory((sbyte*)extension, bytes, wav.Length);
            }
        }

        if (!Raylib.IsWaveValid(wave))
        {
            return false;
        }

        var sound = Raylib.LoadSoundFromWave(wave);
        // The sound holds its own copy of the samples, so the wave is freed here, before the
        // check, on both outcomes.
        Raylib.UnloadWave(wave);
        if (!Raylib.IsSoundValid(sound))
        {
            return false;
        }

        _sounds[clip.Id] = sound;
        return true;
    }

    public VoiceId? NewVoice(string clipId, bool loop)
    {
        if (_sounds.TryGetValue(clipId, out var sound))
        {
            // An alias takes no loop setting; AudioVoice.CheckFinished plays a looping voice again
            // when it ends.
            var id = _nextVoice++;
            _aliases[id] = Raylib.LoadSoundAlias(sound);
            return new VoiceId(id);
        }

        if (_streamed.TryGetValue(clipId, out var image))
        {
            Music music;
            var type = ".wav"u8;
            fixed (byte* extension = type)
            {
                music = Raylib.LoadMusicStreamFromMemory((sbyte*)extension, (byte*)image.Data, image.Length);
            }

            // Load only copied a streamed clip's bytes, so one raylib cannot read first shows up
            // here, as null.
            if (!Raylib.IsMusicValid(music))
            {
                return null;
            }

            // Music is a struct, so the flag must be set before the copy goes into the map.
            music.Looping = loop;
            var id = _nextVoice++;
            _streams[id] = music;
            return new VoiceId(id);
        }

        return null;
    }

    public void Play(VoiceId voice)
    {
        if (_aliases.TryGetValue(voice.Value, out var sound))
        {
            Raylib.StopSound(sound);
            Raylib.PlaySound(sound);
        }
        else if (_streams.TryGetValue(voice.Value, out var music))
        {
            // Stopping rewinds the stream; playing alone would carry on from its current position.
            Raylib.StopMusicStream(music);
            Raylib.PlayMusicStream(music);
        }
    }

    public void Pause(VoiceId voice)
    {
        if (_aliases.TryGetValue(voice.Value, out var sound))
        {
            Raylib.PauseSound(sound);
        }
        else if (_streams.TryGetValue(voice.Value, out var music))
        {
            Raylib.PauseMusicStream(music);
        }
    }

    public void Resume(VoiceId voice)
    {
        if (_aliases.TryGetValue(voice.Value, out var sound))
        {
            Raylib.ResumeSound(sound);
        }
        else if (_streams.TryGetValue(voice.Value, out var music))
        {
            Raylib.ResumeMusicStream(music);
        }
    }

    public void Stop(VoiceId voice)
    {
        if (_aliases.TryGetValue(voice.Value, out var sound))
        {
            Raylib.StopSound(sound);
        }
        else if (_streams.TryGetValue(voice.Value, out var music))
        {
            Raylib.StopMusicStream(music);
        }
    }

    public void SetVolume(VoiceId voice, float volume)
    {
        if (_aliases.TryGetValue(voice.Value, out var sound))
        {
            Raylib.SetSoundVolume(sound, volume);
        }
        else if (_streams.TryGetValue(voice.Value, out var music))
        {
            Raylib.SetMusicVolume(music, volume);
        }
    }

    public bool IsPlaying(VoiceId voice) =>
        _aliases.TryGetValue(voice.Value, out var sound) ? Raylib.IsSoundPlaying(sound)
        : _streams.TryGetValue(voice.Value, out var music) && Raylib.IsMusicStreamPlaying(music);

    public void Release(VoiceId voice)
    {
        // Removing the entry while fetching it means a second Release finds nothing to unload
        // twice.
        if (_aliases.Remove(voice.Value, out var sound))
        {
            Raylib.UnloadSoundAlias(sound);
        }
        else if (_streams.Remove(voice.Value, out var music))
        {
            Raylib.UnloadMusicStream(music);
        }
    }

    public void Update()
    {
        // Aliases have their samples in memory; only streams need their buffers refilled, and they
        // fall silent without it.
        foreach (var music in _streams.Values)
        {
            Raylib.UpdateMusicStream(music);
        }
    }
}
