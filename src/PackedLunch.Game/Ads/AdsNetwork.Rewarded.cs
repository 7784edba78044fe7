namespace PackedLunch.Game.Ads;

// Rewarded videos, for the controls that show them and, through a request, hear how they ended.
public sealed partial class AdsNetwork
{
    private RewardedAdRequest? _rewardRequest;

    public void LoadRewardedAd() => Sdk.LoadRewardedAd(rewardedUnitId);

    /// <summary>Shows a ready rewarded video; otherwise asks for one and shows nothing. The caller goes on at once.</summary>
    public void ShowRewardedAd()
    {
        if (Sdk.IsRewardedAdReady(rewardedUnitId))
        {
            Sdk.ShowRewardedAd(rewardedUnitId);
        }
        else
        {
            LoadRewardedAd();
        }
    }

    public void ShowRewardedAd(RewardedAdRequest request)
    {
        if (!Sdk.IsRewardedAdReady(rewardedUnitId))
        {
            LoadRewardedAd();
            request.Failed();
            return;
        }

        // A request still waiting (a show that never reported back) gives way to the new one.
        _rewardRequest = request;
        Sdk.ShowRewardedAd(rewardedUnitId);
    }

    private RewardedAdRequest? EndRewardRequest()
    {
        var request = _rewardRequest;
        _rewardRequest = null;
        return request;
    }
}
