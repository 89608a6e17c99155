using System.Collections;
using Burrow.Engine;
using Burrow.Engine.Routines;
using Burrow.Game.Dig;
using Burrow.Game.MergePhase;
using Burrow.Game.Persistence;
using Burrow.Game.Rewards.Ads;

namespace Burrow.Game.LevelFlow;

/// <summary>
/// Shows the new level's goal before the player may act: the camera travels down to the chests or the boss, the
/// goal's screen shows over them (a chest level's for 1.2 s, a boss level's for 1.8 s), and the camera travels back to
/// the board; then the heads-up display returns and the game enters the tutorial that is due or the merge phase.
/// The sequence cannot be skipped: it enters the next state itself. It waits while the loading curtain or an
/// advertisement covers the game.
/// </summary>
public sealed class GoalPreviewState : IState
{
    private const float ChestDelay = 0.3f;
    private const float ChestShown = 1.2f;
    private const float BossFlight = 1.2f;
    private const float BossShown = 1.8f;
    private const float AfterPreview = 0.5f;

    private readonly ICoroutineRunner _runner;
    private readonly IGameStateMachine _stateMachine;
    private readonly IGameFactory _factory;
    private readonly IStorage _storage;
    private readonly IMergePhaseEntry _mergePhase;
    private readonly Func<bool> _noAdvertisementCovers = static () => AdManager.Live is not { IsShowingAdvertisement: true };
    private readonly Runtime _runtime;
    private readonly Func<bool> _noCurtainCovers;
    private RoutineHandle _preview;

    public GoalPreviewState(ICoroutineRunner runner, IGameStateMachine stateMachine, IGameFactory factory, IStorage storage, IMergePhaseEntry mergePhase, Runtime runtime)
    {
        _runtime = runtime;
        _noCurtainCovers = NoCurtainCovers;
        _runner = runner;
        _stateMachine = stateMachine;
        _factory = factory;
        _storage = storage;
        _mergePhase = mergePhase;
    }

    public void Enter() => _preview = _runner.StartCoroutine(ShowGoal(_factory.GoalChecker?.Goal));

    /// <summary>A preview left early (a developer key loading another level) must not go on into the next level's merge phase.</summary>
    public void Exit()
    {
        _runner.StopCoroutine(_preview);
        _preview = RoutineHandle.None;
    }

    private bool NoCurtainCovers() => _runtime.FindObjectOfType<ISceneCurtain>() is null or { IsLifting: true };

    private IEnumerator ShowGoal(GoalBase? goal)
    {
        var ui = _factory.UI ?? throw new InvalidOperationException("the goal preview needs the level's UI root");
        var camera = _factory.CameraTracking;
        var menu = ui.GoalPreviewMenu;
        ui.PlayMenu.Hide();
        ui.MergeMenu.Hide();
        // The preview is for the player to see: it begins once the loading curtain has lifted.
        if (_runtime.FindObjectOfType<ISceneCurtain>() is { IsLifting: false })
        {
            yield return new WaitUntil(_noCurtainCovers);
        }

        // A reward granted as its advertisement starts (a skipped level, a multiplied reward) loads the next level
        // behind the advertisement: its goal is shown once the player can see it.
        if (!_noAdvertisementCovers())
        {
            yield return new WaitUntil(_noAdvertisementCovers);
        }

        if (goal is ChestGoal or BossGoal)
        {
            // The goal may lie below the board's view: the camera travels down to it for the screen, and back up
            // to the board before the heads-up display returns.
            var chests = goal is ChestGoal;
            yield return WaitForEndOfFrame.Instance;
            camera?.MoveToFinishPosition();
            yield return new WaitForSeconds(chests ? ChestDelay : BossFlight);
            if (camera is not null)
            {
                yield return new WaitUntil(camera.HasArrivedCheck);
            }

            menu.ShowFor(goal, _storage.GetDisplayedLevelNumber());
            yield return new WaitForSeconds(chests ? ChestShown : BossShown);
            if (camera is not null)
            {
                camera.MoveToDefaultPosition();
                yield return new WaitUntil(camera.HasArrivedCheck);
            }
        }

        menu.Hide();
        ui.PlayMenu.Show();
        yield return new WaitForSeconds(AfterPreview);

        _mergePhase.EnterAfterGoalPreview(_stateMachine);
    }
}
