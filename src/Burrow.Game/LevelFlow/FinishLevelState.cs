using System.Collections;
using Burrow.Engine.Diagnostics;
using Burrow.Engine.Routines;
using Burrow.Engine.UI;
using Burrow.Game.Analytics;
using Burrow.Game.Audio;
using Burrow.Game.Dig;
using Burrow.Game.Persistence;
using Burrow.Game.StaticData;
using Burrow.Game.UI;

namespace Burrow.Game.LevelFlow;

/// <summary>
/// A won dig. At once: normal speed, "finish_level_{level}" on both analytics back ends, the camera to the goal's
/// finish place. After <see cref="DelaySeconds"/>: the failed-attempt count is cleared, the hit chests' rewards go on
/// the board in chest order (a reward that finds no free cell is lost) and the level-complete menu opens with the
/// displayed level and the collected rewards. Its next button pays the level's coin reward; the multiplier's
/// <c>Closed</c> comes after it paid the multiplied reward instead. Either way the board with the chest rewards, the
/// reward and the next level are saved in one write, by the next level's first step: a record that held the rewards
/// on the level just won would, after a kill, pay that level again. Closing the game before that counts as the next
/// button.
/// </summary>
public class FinishLevelState : IPayloadedState<IReadOnlyList<int>>, IClosingState, ILevelWonStep
{
    /// <summary>Seconds between the verdict and the level-complete menu.</summary>
    public const float DelaySeconds = 1.5f;

    private static readonly WaitForSeconds Wait = new(DelaySeconds);

    private readonly IGameFactory _factory;
    private readonly IStorage _storage;
    private readonly IStaticDataService _staticData;
    private readonly ICoroutineRunner _runner;
    private readonly IGameStateMachine _gameStateMachine;
    private readonly ClickListener _nextClick;
    private readonly Action _onClose;
    private RoutineHandle _delay = RoutineHandle.None;
    private LevelCompleteMenu? _menu;
    private IReadOnlyList<int> _rewardIds = [];
    private bool _toNextLevel;

    public FinishLevelState(IGameFactory factory, IStorage storage, IStaticDataService staticData, ICoroutineRunner runner, IGameStateMachine gameStateMachine)
    {
        _factory = factory;
        _storage = storage;
        _staticData = staticData;
        _runner = runner;
        _gameStateMachine = gameStateMachine;
        _nextClick = new ClickListener(OnNextButtonClicked);
        _onClose = OnClose;
    }

    public void Enter(IReadOnlyList<int> rewardIds)
    {
        ChangeSpeedGame.Instance?.ChangeSpeed(false);
        GameAnalytics.LogBoth(AnalyticsEvents.FinishLevel(_storage.GetLevel()));
        _factory.CameraTracking?.MoveToFinishPosition();
        if (_factory.GoalChecker is { } checker)
        {
            _factory.UI?.RewardFlight?.Play(checker.Goal);
        }

        _rewardIds = rewardIds;
        _delay = _runner.StartCoroutine(Delay());
    }

    /// <summary>
    /// Closed before the level was left: the win stands as the next button takes it (the chest rewards on the board
    /// once, the plain level reward, the next level), for the quit's save to write in one piece.
    /// </summary>
    public void OnClosing()
    {
        if (_toNextLevel || (_delay.IsNone && _menu is null))
        {
            return;
        }

        if (!_delay.IsNone)
        {
            _runner.StopCoroutine(_delay);
            _delay = RoutineHandle.None;
            PutRewardsOnTheBoard();
        }

        PayLevelReward();
        Grid.WriteProgress();
        LevelAdvance.Apply(_storage, _staticData);
        _toNextLevel = true;
    }

    public void Exit()
    {
        // Left before the menu opened (only a developer key does that): the rewards and the menu belong to the level
        // that was left, and its buttons must not move the game on from whatever state comes next.
        _runner.StopCoroutine(_delay);
        _delay = RoutineHandle.None;
        // On the way to the next level the paid reward is saved together with the level it leads to, by the next
        // level's first step: a save here would hold the reward on the level just paid for, and a game killed between
        // the two saves would pay that level again.
        if (!_toNextLevel)
        {
            _storage.Save();
        }

        _toNextLevel = false;
        _rewardIds = [];
        if (_menu is not null)
        {
            _nextClick.Stop();
            _menu.RewardButton.Closed -= _onClose;
            _menu = null;
        }
    }

    private IEnumerator Delay()
    {
        yield return Wait;
        _delay = RoutineHandle.None;
        PutRewardsOnTheBoard();

        var menu = Ui.LevelCompleteMenu;
        menu.Header.SetLevelNumberText(_storage.GetDisplayedLevelNumber());
        menu.Show(_rewardIds);
        _nextClick.Listen(menu.NextButton);
        menu.RewardButton.Closed += _onClose;
        _menu = menu;
    }

    private Board.Grid Grid => _factory.Grid ?? throw new InvalidOperationException("the finish needs the level's grid");

    private UI.UI Ui => _factory.UI ?? throw new InvalidOperationException("the finish needs the level's UI root");

    // On the board only: the record gets them with the level they lead to.
    private void PutRewardsOnTheBoard()
    {
        _storage.SetInt(DataNames.BadAttemptsNumber, 0);
        AddChestRewardsToGrid(_rewardIds);
    }

    private void AddChestRewardsToGrid(IReadOnlyList<int> rewardIds)
    {
        var grid = Grid;
        for (var i = 0; i < rewardIds.Count; i++)
        {
            grid.AddContent(rewardIds[i], false);
        }
    }

    private void OnNextButtonClicked()
    {
        Celebrate(PayLevelReward(), _menu?.NextButton.GetComponent<RectTransform>());
        StartNextScene();
    }

    private int PayLevelReward()
    {
        var reward = _staticData.ForLevel(_storage.GetLevel())?.LevelReward ?? 0;
        _storage.SetSoft(_storage.GetSoft() + reward);
        return reward;
    }

    private void OnClose()
    {
        Log.Info("DEBUG - close reward button");
        Celebrate(_menu?.RewardButton.RewardedMoney ?? 0, _menu?.RewardButton.GetComponent<RectTransform>());
        StartNextScene();
    }

    /// <summary>The menu goes and the reward just paid showers from the pressed button into the coin counter; the next
    /// level's scene waits for the coins to land.</summary>
    private void Celebrate(int reward, RectTransform? from)
    {
        _menu?.Hide();
        Ui.PlayMenu.SoftPanel?.Celebrate(reward, from);
    }

    private void StartNextScene()
    {
        Grid.WriteProgress();
        _toNextLevel = true;
        _gameStateMachine.Enter<LoadNextLevelState>();
    }
}
