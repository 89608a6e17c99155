/*
 * Offers extra board contents after a record shovel, with a delayed opening that can be cancelled.
 * NewBestShovel enters the state with the shovel's id; Enter starts the Open coroutine, which
 * shows the menu and attaches both buttons. A click on the reward button reaches
 * OnRewardedAdCompleted directly or through the advertisement, and that grants, unpauses and
 * leaves by Return, which the back button calls straight away. The entry counter ties each pending
 * opening to the visit that started it.
 */
using System.Collections;
using Burrow.Engine.Diagnostics;
using Burrow.Engine.Routines;
using Burrow.Engine.UI;
using Burrow.Game.Analytics;
using Burrow.Game.Audio;
using Burrow.Game.LevelFlow;
using Burrow.Game.MergePhase;
using Burrow.Game.Persistence;
using Burrow.Game.Rewards;
using Burrow.Game.Rewards.Ads;
using Burrow.Game.StaticData;

namespace Burrow.Game.LevelFlow;

/// <summary>
/// A shovel of a new best level was merged: 0.6 s later the shovel-reward screen opens with the extra contents for
/// that level. The reward button takes them, for an advertisement, or free on the first level; the back button goes
/// back to the board without them. Either way the merge phase (or the tutorial's third step) follows.
/// </summary>
public sealed class ShovelRewardState : IPayloadedState<int>
{
    public const string Placement = "shovel";
    private const float OpenDelay = 0.6f;
    private const int FreeLevel = 1;

    private readonly ICoroutineRunner _runner;
    private readonly GameStateMachine _stateMachine;
    private readonly IStaticDataService _staticData;
    private readonly IGameFactory _factory;
    private readonly IStorage _storage;
    private readonly IMergePhaseEntry _mergePhase;
    private readonly ClickListener _backToPlayClick;
    private readonly ClickListener _rewardClick;
    private readonly RewardedAd _rewardedAd;
    private int _rewardId;
    /// <summary>
    /// Goes up on entering and on leaving, so a waiting Open can tell whether its visit is still
    /// current. Entering makes it 1 and passes 1 on; leaving within the delay makes it 2, and the
    /// coroutine ends at the mismatch. Entering again makes it 3, which still does not match the
    /// old 1.
    /// </summary>
    private int _entry;

    public ShovelRewardState(ICoroutineRunner runner, GameStateMachine stateMachine, IStaticDataService staticData, IGameFactory factory, IStorage storage, IMergePhaseEntry mergePhase)
    {
        _runner = runner;
        _stateMachine = stateMachine;
        _staticData = staticData;
        _factory = factory;
        _storage = storage;
        _mergePhase = mergePhase;
        _backToPlayClick = new ClickListener(Return);
        _rewardClick = new ClickListener(OnRewardButtonClicked);
        _rewardedAd = new RewardedAd(Placement, OnRewardedAdCompleted);
    }

    private RewardMenu Menu => (_factory.UI ?? throw new InvalidOperationException("the shovel reward needs the level's UI root")).RewardMenu;

    public void Enter(int id)
    {
        _entry++;
        _runner.StartCoroutine(Open(id, _entry));
    }

    /// <summary>
    /// Also runs when the state is left before the screen opened, so it cannot count on the menu
    /// being shown or the buttons attached.
    /// </summary>
    public void Exit()
    {
        // A stale opening (the state left before its wait ended) must not open the screen later.
        _entry++;
        var menu = Menu;
        _backToPlayClick.Stop();
        _rewardClick.Stop();
        menu.Hide();
    }

    private IEnumerator Open(int id, int entry)
    {
        yield return new WaitForSeconds(OpenDelay);
        if (entry != _entry)
        {
            yield break;
        }

        // Stored only once the visit is confirmed, so GrantReward pays for the shovel whose screen
        // is open.
        _rewardId = id;
        var menu = Menu;
        menu.Header.SetLevelNumberText(_storage.GetInt(DataNames.MaxMergedShovelLevel));
        menu.Show(id);
        _backToPlayClick.Listen(menu.BackToPlayButton);
        _rewardClick.Listen(menu.RewardButton);
        LevelWorld.GridOf(_factory).DisableGridContent();
        var level = _storage.GetLevel();
        // Without an advertisement to show, the button stays only on level 1, where the reward is
        // free; elsewhere the back button is the way out.
        menu.RewardButton.GameObject.SetActive(RewardedAd.CanShowReward || level == FreeLevel);
        Log.Info($"DEBUG - _storage.GetLevel() = {level}");
        GameAnalytics.LogOpenPickNumber(id);
        menu.ChangeSpriteRewardButton(level == FreeLevel);
    }

    private void OnRewardButtonClicked()
    {
        // Availability is read again because it may have changed since the screen opened. On level
        // 3 without an advertisement the click does nothing and the screen stays; on level 1 the
        // reward is granted even when one is available.
        var canShow = RewardedAd.CanShowReward;
        var level = _storage.GetLevel();
        Log.Info($"DEBUG - OnRewardButtonClicked  AdManager.Instance.CanShowReward  = {canShow}  _storage.GetLevel() = {level}");
        if (canShow && level > FreeLevel)
        {
            _rewardedAd.TryRequest();
        }
        else if (level == FreeLevel)
        {
            OnRewardedAdCompleted();
        }
    }

    private void OnRewardedAdCompleted()
    {
        // Granting comes before Return, which hands control to the next state.
        GrantReward();
        PauseGame.UnPause(LevelWorld.GridOf(_factory).Runtime);
        Return();
    }

    private void GrantReward()
    {
        // ScaleDifficulty reads this count: each one adds 10 percentage points to the first health
        // raise of the next world built.
        _storage.SetInt(DataNames.VideoAdShownCount, _storage.GetInt(DataNames.VideoAdShownCount) + 1);
        var grid = LevelWorld.GridOf(_factory);
        var ids = _staticData.ForShovelReward(_rewardId).СellContentIds;
        for (var i = 0; i < ids.Length; i++)
        {
            grid.AddContent(ids[i], false);
        }

        // Comes last so that the new contents and the raised count are saved together.
        grid.UpdateProgress();
    }

    private void Return() => _mergePhase.EnterAfterShovelReward(_stateMachine);
}
