using System.Collections;
using Burrow.Engine.Diagnostics;
using Burrow.Engine.Objects;
using Burrow.Engine.Routines;
using Burrow.Engine.UI;
using Burrow.Game.Board;
using Burrow.Game.Persistence;
using Burrow.Game.Rewards.Ads;

namespace Burrow.Game.Rewards;

/// <summary>
/// Runs the merge screen's two advertisement offers. Fifteen seconds after the screen opens (once the tutorial is
/// done) an ad gift is put on a free cell with a shovel a little below the best level inside. The skip button moves
/// on to the next level, for an advertisement when one is ready and for nothing otherwise; after two or more failed
/// attempts it is offered whether or not an advertisement is ready. Neither offer is made while the tutorial runs: skipping
/// its level would leave the new player's guided steps half done.
/// </summary>
public sealed class AdvRewardsManager : Behaviour
{
    public const int AdvGiftId = 1100;
    public const string SkipPlacement = "adv";
    private const float GiftDelay = 15f;

    private static readonly WaitForSeconds GiftWait = new(GiftDelay);

    private SkipLevelForAdvButton? _skipLevelForAdvButton;
    private IGameFactory? _factory;
    private IStorage? _storage;
    private RoutineHandle _advGiftCoroutine = RoutineHandle.None;
    private IGameStateMachine? _stateMachine;
    private ClickListener? _skipClick;
    private RewardedAd? _rewardedAd;

    public SkipLevelForAdvButton? SkipLevelForAdvButton => _skipLevelForAdvButton;

    /// <summary>The ad gift's content level for a best level <paramref name="maxMerged"/> and a draw of −3, −2 or −1.</summary>
    public static int LevelFor(int maxMerged, int draw) => Math.Clamp(maxMerged + draw, 1, Math.Max(maxMerged, 1));

    internal void Author(SkipLevelForAdvButton skipLevelForAdvButton) => _skipLevelForAdvButton = skipLevelForAdvButton;

    protected override void Awake()
    {
        _factory = AllServices.Container.Single<IGameFactory>();
        _storage = AllServices.Container.Single<IStorage>();
        _stateMachine = AllServices.Container.Single<IGameStateMachine>();
        SetSkipVisible(false);
    }

    protected override void OnEnable()
    {
        SetSkipVisible(RewardedAd.CanShowReward && IsTutorialComplete);
        (_skipClick ??= new ClickListener(OnSkipClicked)).Listen(_skipLevelForAdvButton?.Button);
        if (_storage is null || !IsTutorialComplete)
        {
            return;
        }

        _advGiftCoroutine = StartCoroutine(GiftTimer());

        // Start-up writes the count before the first level is built; a record from before any start has none yet.
        if (_storage.HasKeyInt(DataNames.BadAttemptsNumber) && _storage.GetInt(DataNames.BadAttemptsNumber) > 1)
        {
            SetSkipVisible(true);
        }
    }

    protected override void OnDisable()
    {
        SetSkipVisible(RewardedAd.CanShowReward && IsTutorialComplete);
        _skipClick?.Stop();

        if (!_advGiftCoroutine.IsNone)
        {
            StopCoroutine(_advGiftCoroutine);
            _advGiftCoroutine = RoutineHandle.None;
        }
    }

    private bool IsTutorialComplete => _storage is not null && _storage.GetInt(DataNames.IsTutorialComplete) != 0;

    private void SetSkipVisible(bool visible) => _skipLevelForAdvButton?.Button.GameObject.SetActive(visible);

    private IEnumerator GiftTimer()
    {
        yield return GiftWait;
        _advGiftCoroutine = RoutineHandle.None;
        if (_factory?.Grid?.AddContent(AdvGiftId, false) is IAdvGift gift && _storage is not null)
        {
            gift.SetContent(LevelFor(_storage.GetInt(DataNames.MaxMergedShovelLevel), Runtime.Random.Range(-3, 0)));
        }
    }

    private void OnSkipClicked()
    {
        var canShow = RewardedAd.CanShowReward;
        Log.Info($"DEBUG - Click skip level  CanShowReward = {canShow}");
        if (!canShow)
        {
            Skip();
            return;
        }

        _rewardedAd ??= new RewardedAd(SkipPlacement, Skip);
        _rewardedAd.TryRequest();
    }

    private void Skip()
    {
        _storage?.SetInt(DataNames.BadAttemptsNumber, 0);
        _stateMachine?.Enter<ISkipLevelStep>();
    }
}
