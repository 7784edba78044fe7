using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Ads;

/// <summary>
/// A rewarded video asked for by a control of a scene, and where its outcome goes: rewarded,
/// failed (none could be shown, or the connection cut it off), or closed by the player before its
/// end (which, without its own handler, counts as failed). The outcome is taken once: a second
/// reward, or a close after the reward, changes nothing. When the owner has gone with its scene
/// by the time the outcome comes, nobody is called.
/// </summary>
public sealed class RewardedAdRequest(Behaviour owner, Action onRewarded, Action onFailed, Action? onClosedEarly = null)
{
    public bool IsSettled { get; private set; }

    public bool WasRewarded { get; private set; }

    internal void Rewarded() => Settle(rewarded: true, onRewarded);

    internal void Failed() => Settle(rewarded: false, onFailed);

    internal void ClosedEarly() => Settle(rewarded: false, onClosedEarly ?? onFailed);

    private void Settle(bool rewarded, Action outcome)
    {
        if (IsSettled)
        {
            return;
        }

        IsSettled = true;
        WasRewarded = rewarded;
        if (owner.IsAlive)
        {
            outcome();
        }
    }
}
