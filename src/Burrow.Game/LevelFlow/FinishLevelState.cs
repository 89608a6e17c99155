using System.Collections;
using Burrow.Engine.Routines;
using Burrow.Game.Analytics;
using Burrow.Game.Audio;
using Burrow.Game.Core;
using Burrow.Game.Factory;
using Burrow.Game.Persistence;
using Burrow.Game.StaticData;

namespace Burrow.Game.LevelFlow;

/// <summary>
/// A won dig. At once: normal speed, "finish_level_{level}" on both analytics back ends, the camera to the goal's
/// finish place. After <see cref="DelaySeconds"/>: the failed-attempt count is cleared, the hit chests' rewards go on
/// the board in chest order (a reward that finds no free cell is lost) and the board is saved.
/// </summary>
public class FinishLevelState : IPayloadedState<IReadOnlyList<int>>
{
    /// <summary>Seconds between the verdict and the rewards reaching the board.</summary>
    public const float DelaySeconds = 1.5f;

    private readonly IGameFactory _factory;
    private readonly IStorage _storage;
    private readonly IStaticDataService _staticData;
    private readonly ICoroutineRunner _runner;
    private readonly IGameStateMachine _gameStateMachine;

    public FinishLevelState(IGameFactory factory, IStorage storage, IStaticDataService staticData, ICoroutineRunner runner, IGameStateMachine gameStateMachine)
    {
        _factory = factory;
        _storage = storage;
        _staticData = staticData;
        _runner = runner;
        _gameStateMachine = gameStateMachine;
    }

    public void Enter(IReadOnlyList<int> rewardIds)
    {
        ChangeSpeedGame.Instance?.ChangeSpeed(false);
        GameAnalytics.LogBoth(AnalyticsEvents.FinishLevel(_storage.GetLevel()));
        _factory.CameraTracking?.MoveToFinishPosition();
        _runner.StartCoroutine(Delay(DelaySeconds, rewardIds));
    }

    public void Exit() => _storage.Save();

    private IEnumerator Delay(float seconds, IReadOnlyList<int> rewardIds)
    {
        yield return new WaitForSeconds(seconds);
        _storage.SetInt(DataNames.BadAttemptsNumber, 0);
        AddChestRewardsToGrid(rewardIds);
        Grid.UpdateProgress();
    }

    private Board.Grid Grid => _factory.Grid ?? throw new InvalidOperationException("the finish needs the level's grid");

    private void AddChestRewardsToGrid(IReadOnlyList<int> rewardIds)
    {
        var grid = Grid;
        for (var i = 0; i < rewardIds.Count; i++)
        {
            grid.AddContent(rewardIds[i], false);
        }
    }
}
