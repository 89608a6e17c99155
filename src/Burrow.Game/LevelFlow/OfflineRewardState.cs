using Burrow.Engine.UI;
using Burrow.Game.Audio;
using Burrow.Game.LevelFlow;
using Burrow.Game.MergePhase;
using Burrow.Game.Persistence;
using Burrow.Game.Rewards;
using Burrow.Game.Rewards.Ads;

namespace Burrow.Game.LevelFlow;

/// <summary>
/// The offline-reward screen: the shovels accrued since the last collection are listed; the next button takes them,
/// an advertisement takes the full set of four. Leaving through either returns to the merge phase (from the view's
/// button) or to the goal preview (at start-up); shovels taken are saved with the time they were collected at, and
/// restart the clock; leaving with nothing, or closing the game, keeps the accrual.
/// </summary>
public sealed class OfflineRewardState : IPayloadedState<bool>, IOfflineRewardStep
{
    public const string Placement = "offline_reward";

    /// <summary>The game speed after the screen: this screen's own restore step runs the game at double speed.</summary>
    public const float ReturnTimeScale = 2f;

    private readonly GameStateMachine _stateMachine;
    private readonly IStorage _storage;
    private readonly IGameFactory _factory;
    private readonly TimeProvider _localTime;
    private readonly List<int> _rewardIds = new();
    private readonly ClickListener _nextClick;
    private readonly ClickListener _rewardClick;
    private readonly RewardedAd _rewardedAd;
    private bool _isNextStateMergeState;

    public OfflineRewardState(GameStateMachine stateMachine, IStorage storage, IGameFactory factory, TimeProvider localTime)
    {
        _localTime = localTime;
        _stateMachine = stateMachine;
        _storage = storage;
        _factory = factory;
        _nextClick = new ClickListener(OnReturnToGame);
        _rewardClick = new ClickListener(OnRewardButtonClicked);
        _rewardedAd = new RewardedAd(Placement, OnRewardedAdCompleted);
    }

    /// <summary>The ids the next button would grant now.</summary>
    public IReadOnlyList<int> RewardIds => _rewardIds;

    private UI.UI Ui => LevelWorld.UiOf(_factory);

    public void Enter(bool isNextStateMergeState)
    {
        _isNextStateMergeState = isNextStateMergeState;
        _rewardIds.Clear();
        OfflineTime.AccruedRewards(MaxMerged, OfflineTime.Elapsed(_localTime, _storage.GetLastRewardTakingTime()), _rewardIds);

        var ui = Ui;
        ui.PlayMenu.Hide();
        ui.MergeMenu.Hide();
        var menu = ui.OfflineRewardMenu;
        menu.Show();
        for (var i = 0; i < _rewardIds.Count; i++)
        {
            menu.CreateRewardView(_rewardIds[i]);
        }

        _nextClick.Listen(menu.NextButton);
        _rewardClick.Listen(menu.RewardButton);
        menu.OfferReward();
    }

    public void Exit()
    {
        var menu = Ui.OfflineRewardMenu;
        _nextClick.Stop();
        _rewardClick.Stop();
        menu.ClearRewardView();
        _rewardIds.Clear();
        menu.Hide();
    }

    private int MaxMerged => _storage.GetInt(DataNames.MaxMergedShovelLevel);

    private void OnRewardButtonClicked() => _rewardedAd.TryRequest();

    private void OnRewardedAdCompleted()
    {
        _rewardIds.Clear();
        OfflineTime.FullRewards(MaxMerged, _rewardIds);
        _storage.SetInt(DataNames.VideoAdShownCount, _storage.GetInt(DataNames.VideoAdShownCount) + 1);
        OnReturnToGame();
    }

    private void OnReturnToGame()
    {
        var grid = LevelWorld.GridOf(_factory);
        PauseGame.UnPause(grid.Runtime, ReturnTimeScale);
        for (var i = 0; i < _rewardIds.Count; i++)
        {
            grid.AddContent(_rewardIds[i], false);
        }

        // Leaving with nothing keeps the accrual running: the clock restarts only when shovels were taken. The shovels
        // and the time they were collected at go to the disk in one write: saved apart, a game ended between the two
        // would lose the shovels or pay them again.
        if (_rewardIds.Count > 0)
        {
            _storage.SetLastRewardTakingTime();
            grid.UpdateProgress();
        }

        if (_isNextStateMergeState)
        {
            _stateMachine.Enter<MergeState>();
        }
        else
        {
            _stateMachine.Enter<GoalPreviewState>();
        }
    }
}
