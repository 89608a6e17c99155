using System.Collections;
using Burrow.Engine.Routines;
using Burrow.Game.Audio;
using Burrow.Game.Dig;
using Burrow.Game.Factory;
using Burrow.Game.MergePhase;
using Burrow.Game.Persistence;
using Burrow.Game.UI;

namespace Burrow.Game.LevelFlow;

/// <summary>
/// A lost dig. One second after the verdict it counts the failed attempt, puts the level back as it was at the drop
/// (camera at its resting place, the board written and rebuilt from its saved form, blocks back with the health they
/// were created with, the chest goal closed), saves the attempt, the board and the dig's coins in one write, and
/// returns to the merge phase of the same level at normal speed. Closing the game before that second is up counts
/// the attempt all the same.
/// </summary>
public class FailState : IState, IClosingState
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

    /// <summary>Closed while the verdict is on screen: the lost dig counts as it would a second later.</summary>
    public void OnClosing()
    {
        if (!_delay.IsNone)
        {
            CountTheAttempt();
        }
    }

    private IEnumerator Delay()
    {
        yield return Wait;
        _delay = RoutineHandle.None;
        CountTheAttempt();
        ReInitGameWorld();
        SaveAndSendAnalytic();
        _stateMachine.Enter<MergeState>();
        ChangeSpeedGame.Instance?.ChangeSpeed(false);
    }

    // The dig's outcome stands: the attempt, the board as the dig left it (a gift box's gift on it) and the coins.
    private void CountTheAttempt()
    {
        _storage.SetInt(DataNames.BadAttemptsNumber, _storage.GetInt(DataNames.BadAttemptsNumber) + 1);
        _factory.Grid?.WriteProgress();
        DigCoins.Settle(_storage);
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
