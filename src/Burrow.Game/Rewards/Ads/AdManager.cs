using System.Collections;
using Burrow.Engine.Routines;
using Burrow.Game.Analytics;
using Burrow.Game.Platform;
using Burrow.Game.Platform.LocalAds;

namespace Burrow.Game.Rewards.Ads;

/// <summary>
/// The one rewarded-advertisement service of the game. When created it initialises the platform's mediation
/// service, asks its rewarded unit for an advertisement and keeps one loaded: after every shown, closed and
/// failed-to-show it asks again, and a failed load is asked again 5 seconds of game time later, without limit.
/// <see cref="ShowRewardEvent"/> is raised for shown, closed and failed-to-show alike, so a request completes (and is
/// rewarded) as soon as its advertisement starts, or fails to start.
/// </summary>
/// <remarks>
/// The request every reward flow follows: offer the reward only while <see cref="CanShowReward"/>; on the press check
/// it again, add one listener to <see cref="ShowRewardEvent"/> and call <see cref="ShowReward"/>; the listener first
/// removes all listeners, then grants the reward.
/// </remarks>
public sealed class AdManager : Singleton<AdManager>
{
    public const string DefaultMediationName = "burrow_local";

    /// <summary>Seconds of game time between a failed load and the next request.</summary>
    public const float RetryLoadDelay = 5f;

    private static readonly WaitForSeconds RetryWait = new(RetryLoadDelay);

#pragma warning disable IDE1006 // the game's data model names these fields without the underscore
    private IRewardedAdUnit? reward;
    private IAdMediationService? managerAdObject;
#pragma warning restore IDE1006
    private string _mediationName = DefaultMediationName;
    private Action<string>? _onFailedShow;
    private Action<string>? _onFailedLoad;
    private Action? _onShown;
    private Action? _onClosed;
    private Action<AdImpression>? _onImpression;

    /// <summary>The live service, or null (without the error that <c>Instance</c> logs) when none lives.</summary>
    public static AdManager? Live => Current is { IsDestroyed: false } live ? live : null;

    public RewardEvent ShowRewardEvent { get; } = new();

    /// <summary>True when the rewarded unit has an advertisement loaded and ready to present.</summary>
    public bool CanShowReward => reward?.IsReady == true;

    /// <summary>True from an advertisement's shown callback until its closed (or failed-to-show) one: it covers the game.</summary>
    public bool IsShowingAdvertisement { get; private set; }

    public string MediationName => _mediationName;

    /// <summary>
    /// Presents the rewarded advertisement under a placement name, reporting "show_reward_" + the name to both
    /// analytics back ends first. With none ready it only asks for a load: nothing is reported and nothing raised.
    /// </summary>
    public void ShowReward(string nameReward)
    {
        if (reward is null)
        {
            return;
        }

        if (!reward.IsReady)
        {
            reward.Load();
            return;
        }

        GameAnalytics.LogShowReward(nameReward);
        reward.Show();
    }

    internal void Author(AdManagerAuthoring authoring) => _mediationName = authoring.MediationName;

    protected override void OnCreated()
    {
        managerAdObject = AdMediation.For(Runtime).Service;
        managerAdObject.Initialize();
        reward = managerAdObject.Rewarded;
        reward.Load();

        _onFailedShow = FailedShowReward;
        _onFailedLoad = FailedLoadReward;
        _onShown = ShownReward;
        _onClosed = ClosedReward;
        _onImpression = ImpressionEvent;
        reward.ShowFailed += _onFailedShow;
        reward.LoadFailed += _onFailedLoad;
        reward.Shown += _onShown;
        reward.Closed += _onClosed;
        reward.ImpressionReceived += _onImpression;
    }

    protected override void OnDestroy()
    {
        if (reward is not null)
        {
            reward.ShowFailed -= _onFailedShow;
            reward.LoadFailed -= _onFailedLoad;
            reward.Shown -= _onShown;
            reward.Closed -= _onClosed;
            reward.ImpressionReceived -= _onImpression;
        }

        base.OnDestroy();
    }

    private void FailedLoadReward(string error) => StartCoroutine(LoadAgainLater());

    private void FailedShowReward(string error)
    {
        IsShowingAdvertisement = false;
        CompleteAndReload();
    }

    private void ShownReward()
    {
        IsShowingAdvertisement = true;
        CompleteAndReload();
    }

    private void ClosedReward()
    {
        IsShowingAdvertisement = false;
        CompleteAndReload();
    }

    private void CompleteAndReload()
    {
        ShowRewardEvent.Invoke();
        reward?.Load();
    }

    private void ImpressionEvent(AdImpression impression) =>
        GameAnalytics.ReportRewardedImpression(
            impression.Revenue,
            _mediationName,
            impression.Network.ToString(),
            impression.AdUnitId,
            impression.Format.ToString());

    private IEnumerator LoadAgainLater()
    {
        yield return RetryWait;
        reward?.Load();
    }
}
