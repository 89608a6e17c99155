using System.Collections;
using Burrow.Engine.Routines;
using Burrow.Game.Audio;
using Burrow.Game.Core;
using Burrow.Game.Factory;
using Burrow.Game.MergePhase;
using Burrow.Game.Persistence;
using Burrow.Game.UI;

namespace Burrow.Game.LevelFlow;

/// <summary>
/// A lost dig. One second after the verdict it counts the failed attempt, puts the level back as it was at the drop
/// (camera at its resting place, the board rebuilt from its saved form, blocks back with the health they were created
/// with, the chest goal closed), saves, and returns to the merge phase of the same level at normal speed.
/// </summary>
public class FailState : IState
{
    /// <summary>Seconds between the verdict and the level being put back.</summary>
    public const float DelaySeconds = 1f;

    private static readonly WaitForSeconds Wait = new(DelaySeconds);

    private readonly ICoroutineRunner _runner;
    private readonly IGameStateMachine _stateMachine;
    private readonly IGameFactory _factory;
    private readonly IStorage _storage;
    private RoutineHandle _delay = RoutineHandle.None;

    public FailState(ICoroutineRunner runner, IGameStateMachine stateMachine, IGameFactory factory, IStorage storage)
    {
        _runner = runner;
        _stateMachine = stateMachine;
        _factory = factory;
        _storage = storage;
    }

    public void Enter() => _delay = _runner.StartCoroutine(Delay());

    /// <summary>
    /// Left before the level was put back (only a developer key does that), the fail steps are dropped: they would
    /// rebuild a board and enter the merge phase over whatever the game went on to.
    /// </summary>
    public void Exit()
    {
        _runner.StopCoroutine(_delay);
        _delay = RoutineHandle.None;
    }

    private IEnumerator Delay()
    {
        yield return Wait;
        _delay = RoutineHandle.None;
        _storage.SetInt(DataNames.BadAttemptsNumber, _storage.GetInt(DataNames.BadAttemptsNumber) + 1);
        ReInitGameWorld();
        SaveAndSendAnalytic();
        _stateMachine.Enter<MergeState>();
        ChangeSpeedGame.Instance?.ChangeSpeed(false);
    }

    private void ReInitGameWorld()
    {
        _factory.CameraTracking?.MoveToDefaultPosition();
        _factory.Grid?.RespawnGridContent();
        _factory.LevelElements?.Reactivate();
        _factory.GoalChecker?.Goal.ResetGoal();
    }

    private void SaveAndSendAnalytic() => _storage.Save();
}
