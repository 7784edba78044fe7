/*
 * Switches three panels: the question, the connection notice and the reward message. Saying yes
 * while offline swaps the question for the notice, and a successful reward swaps it for the
 * message. A panel that is null is skipped, so each step still runs without it.
 */
using PackedLunch.Platform.Services;

namespace PackedLunch.Game.Gameplay;

// The small watch-a-video offer of the time-over popup: panels shown and hidden, nothing more.
public partial class gameManager
{
    public void WatchVideo()
    {
        buttonClick();
        PermissionForAd?.SetActive(true);
    }

    public void WatchVideo_yes()
    {
        if (IsOnline())
        {
            return;
        }

        CheckInternet?.SetActive(true);
        PermissionForAd?.SetActive(false);
    }

    /// <summary>
    /// Hides the notice as well as the question, so it clears the offer whichever of them is
    /// showing.
    /// </summary>
    public void WatchVideo_No()
    {
        buttonClick();
        PermissionForAd?.SetActive(false);
        CheckInternet?.SetActive(false);
    }

    public void RewardSuccessfull()
    {
        PermissionForAd?.SetActive(false);
        AdReward();
    }

    /// <summary>
    /// Leaves the question as it is, unlike the offline answer, which hides it.
    /// </summary>
    public void RewardFailed() => CheckInternet?.SetActive(true);

    public void Ok_CheckInternet()
    {
        CheckInternet?.SetActive(false);
        buttonClick();
    }

    public void ok_RewardedPannel()
    {
        youAreRewarded?.SetActive(false);
        buttonClick();
    }

    private void AdReward() => youAreRewarded?.SetActive(true);

    /// <summary>Reachable through the mobile data network or, asking again, a local network.</summary>
    private bool IsOnline() =>
        Engine.Services.Reachability.Current == NetworkReachability.ReachableViaCarrierDataNetwork
        || Engine.Services.Reachability.Current == NetworkReachability.ReachableViaLocalAreaNetwork;
}
