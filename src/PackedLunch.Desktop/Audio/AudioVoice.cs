using PackedLunch.Platform.Audio;

namespace PackedLunch.Desktop.Audio;

internal enum VoiceState
{
    Stopped,
    Playing,
    Paused,
}

/// <summary>
/// One voice as the adapter tracks it: what the game asked for (<see cref="Wanted"/>) and what
/// the device was last told (<see cref="OnDevice"/>). Keeping both apart lets the listener's
/// pause hold a voice without losing what the game wanted, and lets a start asked for while held
/// wait until the hold ends, so the clip is heard from its beginning. A voice asked for before
/// its clip has been made has no device voice yet (<see cref="Id"/> is null) and starts once bound.
/// </summary>
internal sealed class AudioVoice(VoiceId? id, AudioSource source, string clipId, bool loop, bool oneShot)
{
    public VoiceId? Id { get; private set; } = id;

    public AudioSource Source { get; } = source;

    public string ClipId { get; } = clipId;

    public bool Loop { get; set; } = loop;

    public bool OneShot { get; } = oneShot;

    public VoiceState Wanted { get; set; }

    public VoiceState OnDevice { get; private set; }

    /// <summary>A play request is waiting to start the clip from its beginning.</summary>
    public bool StartPending { get; set; }

    public float? Volume { get; private set; }

    public void Bind(VoiceId id) => Id = id;

    public void Apply(AudioCommand command)
    {
        switch (command)
        {
            case AudioCommand.Play:
            case AudioCommand.OneShot:
                Wanted = VoiceState.Playing;
                StartPending = true;
                break;
            case AudioCommand.Pause when Wanted == VoiceState.Playing:
                Wanted = VoiceState.Paused;
                break;
            case AudioCommand.UnPause when Wanted == VoiceState.Paused:
                Wanted = VoiceState.Playing;
                break;
            case AudioCommand.Stop:
                Wanted = VoiceState.Stopped;
                StartPending = false;
                break;
        }
    }

    /// <summary>Brings the device in line with what is wanted, given whether the listener holds the voice.</summary>
    public void Reconcile(IAudioDevice device, bool held, float volume)
    {
        if (Id is not { } id)
        {
            return;
        }

        if (Volume != volume)
        {
            device.SetVolume(id, volume);
            Volume = volume;
        }

        if (Wanted == VoiceState.Stopped)
        {
            if (OnDevice != VoiceState.Stopped)
            {
                device.Stop(id);
                OnDevice = VoiceState.Stopped;
            }

            return;
        }

        var audible = Wanted == VoiceState.Playing && !held;
        if (StartPending)
        {
            if (audible)
            {
                device.Play(id);
                OnDevice = VoiceState.Playing;
                StartPending = false;
            }
            else if (OnDevice != VoiceState.Stopped)
            {
                // Rewound now, started once nothing holds it any more.
                device.Stop(id);
                OnDevice = VoiceState.Stopped;
            }

            return;
        }

        if (audible && OnDevice == VoiceState.Paused)
        {
            device.Resume(id);
            OnDevice = VoiceState.Playing;
        }
        else if (!audible && OnDevice == VoiceState.Playing)
        {
            device.Pause(id);
            OnDevice = VoiceState.Paused;
        }
    }

    /// <summary>Notices a clip that played to its end; a looping voice that ended (a short clip) starts again.</summary>
    public bool CheckFinished(IAudioDevice device)
    {
        if (Id is not { } id || OnDevice != VoiceState.Playing || device.IsPlaying(id))
        {
            return false;
        }

        if (Loop)
        {
            device.Play(id);
            return false;
        }

        OnDevice = VoiceState.Stopped;
        Wanted = VoiceState.Stopped;
        return true;
    }
}
