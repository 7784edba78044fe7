using PackedLunch.Platform.Audio;

namespace PackedLunch.Desktop.Audio;

/// <summary>A handle to one playing instance of a clip on the device.</summary>
internal readonly record struct VoiceId(int Value);

/// <summary>
/// What the audio adapter needs of a sound device. A voice is one independent instance of a
/// clip: two voices of the same clip play over each other. Only the desktop's implementation
/// touches the real device, so the adapter's rules are tested against a fake.
/// </summary>
internal interface IAudioDevice
{
    /// <summary>False when there is no device to play on (no sound card, no sound server).</summary>
    bool Open();

    void Close();

    /// <summary>Makes a clip playable; false when the device could not take it.</summary>
    bool Load(SoundClip clip);

    /// <summary>A new voice of a loaded clip, or null for a clip the device does not hold.</summary>
    VoiceId? NewVoice(string clipId, bool loop);

    /// <summary>Plays the voice from its start, whatever it was doing.</summary>
    void Play(VoiceId voice);

    void Pause(VoiceId voice);

    void Resume(VoiceId voice);

    /// <summary>Stops the voice and rewinds it.</summary>
    void Stop(VoiceId voice);

    void SetVolume(VoiceId voice, float volume);

    /// <summary>False once a voice that does not loop has played to its end.</summary>
    bool IsPlaying(VoiceId voice);

    void Release(VoiceId voice);

    /// <summary>Once a frame: keeps streamed voices fed.</summary>
    void Update();
}
