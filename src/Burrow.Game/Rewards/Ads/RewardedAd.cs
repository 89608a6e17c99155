namespace Burrow.Game.Rewards.Ads;

/// <summary>
/// The rewarded-advertisement request as every reward flow makes it, through the one <see cref="AdManager"/>: offer
/// the reward only while <see cref="CanShowReward"/>; on the press check it again, add one listener to
/// <see cref="AdManager.ShowRewardEvent"/> and ask for the advertisement under the flow's placement name. The first
/// raise of the event after that (shown, closed or failed to show alike) removes every listener, then grants the
/// reward once. A caller keeps one request and makes it again on each press.
/// </summary>
public sealed class RewardedAd
{
    private readonly string _placement;
    private readonly Action _onGranted;
    private readonly Action _onShowRewardEvent;

    public RewardedAd(string placement, Action onGranted)
    {
        ArgumentException.ThrowIfNullOrEmpty(placement);
        _placement = placement;
        _onGranted = onGranted ?? throw new ArgumentNullException(nameof(onGranted));
        _onShowRewardEvent = OnShowRewardEvent;
    }

    /// <summary>Whether an advertisement is ready now; false while no advertisement service lives.</summary>
    public static bool CanShowReward => AdManager.Live?.CanShowReward == true;

    public string Placement => _placement;

    /// <summary>
    /// Asks for the advertisement when one is ready; false, with nothing asked and no listener left behind, when
    /// none is. The reward is granted later, when the advertisement service raises its event.
    /// </summary>
    public bool TryRequest()
    {
        var ads = AdManager.Live;
        if (ads is null || !ads.CanShowReward)
        {
            return false;
        }

        ads.ShowRewardEvent.AddListener(_onShowRewardEvent);
        ads.ShowReward(_placement);
        return true;
    }

    private void OnShowRewardEvent()
    {
        AdManager.Live?.ShowRewardEvent.RemoveAllListeners();
        _onGranted();
    }
}
