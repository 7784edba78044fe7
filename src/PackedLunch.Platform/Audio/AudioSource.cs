using PackedLunch.Platform.Scenes;

namespace PackedLunch.Platform.Audio;

public enum AudioCommand
{
    Play,
    Pause,
    UnPause,
    Stop,
    OneShot,
}

/// <summary>One thing a source asked of the audio device; the device adapter plays these in order.</summary>
public readonly record struct AudioRequest(AudioSource Source, AudioCommand Command, string? ClipId);

/// <summary>
/// A sound source as state: what clip it holds, whether it plays or is paused, and the
/// requests it made. The desktop plays the requests; tests read them.
/// </summary>
public sealed class AudioSource : ToggleableComponent
{
    public string? ClipId { get; set; }

    public float Volume { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Plays at its own volume whatever the listener's volume is (music).</summary>
    public bool IgnoreListenerVolume { get; set; }

    /// <summary>Keeps playing while the listener is paused.</summary>
    public bool IgnoreListenerPause { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    public int PlayCount { get; private set; }

    public int OneShotCount { get; private set; }

    /// <summary>Starts the clip from the beginning, or resumes it when paused.</summary>
    public void Play()
    {
        PlayCount++;
        var resume = IsPaused;
        IsPlaying = true;
        IsPaused = false;
        Request(resume ? AudioCommand.UnPause : AudioCommand.Play, ClipId);
    }

    public void Pause()
    {
        if (!IsPlaying)
        {
            return;
        }

        IsPlaying = false;
        IsPaused = true;
        Request(AudioCommand.Pause, ClipId);
    }

    public void UnPause()
    {
        if (!IsPaused)
        {
            return;
        }

        IsPaused = false;
        IsPlaying = true;
        Request(AudioCommand.UnPause, ClipId);
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        Request(AudioCommand.Stop, ClipId);
    }

    /// <summary>Plays a clip over whatever the source plays; one-shots may overlap.</summary>
    public void PlayOneShot(string? clipId)
    {
        OneShotCount++;
        Request(AudioCommand.OneShot, clipId ?? ClipId);
    }

    /// <summary>The device tells the source its clip has played to the end; a looping source plays on.</summary>
    public void PlaybackEnded()
    {
        if (!Loop)
        {
            IsPlaying = false;
        }
    }

    private void Request(AudioCommand command, string? clip) => Owner.Engine.Audio.Enqueue(new AudioRequest(this, command, clip));
}
