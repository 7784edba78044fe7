namespace PackedLunch.Platform.Ads.Simulated;

/// <summary>
/// The full-window screen on show: how long it has run, when its close control appears, and
/// for a rewarded video whether it has run to its end and earned the reward.
/// </summary>
internal sealed class ShowingAdvert(OverlayKind kind, AdInfo? info, float length, float closeAfter)
{
    public OverlayKind Kind { get; } = kind;

    /// <summary>The advert shown; null for the diagnostic screen.</summary>
    public AdInfo? Info { get; } = info;

    public float Elapsed { get; private set; }

    public bool RewardEarned { get; private set; }

    public bool Clicked { get; set; }

    /// <summary>The pointer went down on the close control and has not been let go yet.</summary>
    public bool ClosePressed { get; set; }

    public bool CloseShown => Elapsed >= closeAfter;

    /// <summary>A rewarded video counts down to its end, an interstitial to its close control.</summary>
    public float SecondsLeft => MathF.Max(0f, (Kind == OverlayKind.Rewarded ? length : closeAfter) - Elapsed);

    public float CloseIn => MathF.Max(0f, closeAfter - Elapsed);

    public float Progress => length > 0f ? MathF.Min(1f, Elapsed / length) : 1f;

    /// <summary>Moves the screen on; true in the step in which a rewarded video reaches its end.</summary>
    public bool Advance(float seconds)
    {
        Elapsed += seconds;
        if (Kind != OverlayKind.Rewarded || RewardEarned || Elapsed < length)
        {
            return false;
        }

        RewardEarned = true;
        return true;
    }
}
