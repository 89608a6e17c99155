using System.Collections;
using Burrow.Engine.Routines;
using Burrow.Engine.Timing;
using Burrow.Game.Audio;
using Burrow.Game.Dig;
using Burrow.Game.Persistence;
using Burrow.Game.StaticData;
using Burrow.Game.UI;

namespace Burrow.Game.LevelFlow;

/// <summary>
/// A lost dig. The shaft stands still a moment, then the verdict card says what was missed and why the next try is
/// easier. One second after the verdict the fail steps run behind the card: the failed attempt is counted, the level
/// put back as it was at the drop (camera at its resting place, the board rebuilt from its saved form, blocks back
/// with the health they were created with, the chest goal closed) and saved. The card then stays until the player
/// presses TRY AGAIN or a few seconds pass, and the merge phase of the same level returns at normal speed. The
/// attempt, the board as the dig left it and the dig's coins are saved in one write; closing the game before that
/// second is up counts the attempt all the same.
/// </summary>
public class FailState : IState, IClosingState, ILevelFailedStep
{
    /// <summary>Seconds between the verdict and the level being put back.</summary>
    public const float DelaySeconds = 1f;

    private readonly ICoroutineRunner _runner;
    private readonly IGameStateMachine _stateMachine;
    private readonly IGameFactory _factory;
    private readonly IStorage _storage;
    private readonly Clock _clock;
    private readonly Action _onClosed;
    private RoutineHandle _delay = RoutineHandle.None;
    private FailVerdictMenu? _menu;
    private bool _closeRequested;
    private bool _counted;

    public FailState(ICoroutineRunner runner, IGameStateMachine stateMachine, IGameFactory factory, IStorage storage, Clock clock)
    {
        _clock = clock;
        _runner = runner;
        _stateMachine = stateMachine;
        _factory = factory;
        _storage = storage;
        _onClosed = OnClosed;
    }

    public void Enter()
    {
        var verdict = FailVerdict.Of(_factory.GoalChecker?.Goal, _factory.LevelElements);
        _closeRequested = false;
        _counted = false;
        _menu = _factory.UI?.FailVerdictMenu;
        if (_menu is not null)
        {
            _menu.Closed += _onClosed;
        }

        _delay = _runner.StartCoroutine(Delay(verdict, ScreenFlow.Read(ContentFiles.Default), _clock));
    }

    /// <summary>
    /// Left before the level was put back (only a developer key does that), the fail steps are dropped: they would
    /// rebuild a board and enter the merge phase over whatever the game went on to. The card goes either way.
    /// </summary>
    public void Exit()
    {
        _runner.StopCoroutine(_delay);
        _delay = RoutineHandle.None;
        if (_menu is { IsDestroyed: false } menu)
        {
            menu.Closed -= _onClosed;
            menu.Hide();
        }

        _menu = null;
    }

    /// <summary>Closed before the fail steps ran: the lost dig counts as it would a moment later.</summary>
    public void OnClosing()
    {
        if (!_delay.IsNone && !_counted)
        {
            CountTheAttempt();
        }
    }

    private void OnClosed() => _closeRequested = true;

    private IEnumerator Delay(FailVerdict verdict, ScreenFlow flow, Clock clock)
    {
        var appear = MathF.Min(flow.VerdictAppearDelay, DelaySeconds);
        yield return new WaitForSeconds(appear);
        _menu?.Show(verdict);
        yield return new WaitForSeconds(DelaySeconds - appear);

        CountTheAttempt();
        ReInitGameWorld();
        SaveAndSendAnalytic();

        // The card is read in real time, so a dig at double speed does not halve it; a frozen game (in the background)
        // keeps it up.
        var left = flow.VerdictStaysFor;
        while (!_closeRequested && left > 0f)
        {
            yield return null;
            if (clock.TimeScale > 0f)
            {
                left -= clock.UnscaledDeltaTime;
            }
        }

        _delay = RoutineHandle.None;
        _stateMachine.Enter<MergeState>();
        ChangeSpeedGame.Instance?.ChangeSpeed(false);
    }

    // The dig's outcome stands: the attempt, the board as the dig left it (a gift box's gift on it) and the coins.
    private void CountTheAttempt()
    {
        _counted = true;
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
