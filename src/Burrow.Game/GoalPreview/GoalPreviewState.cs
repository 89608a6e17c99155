using System.Collections;
using Burrow.Engine.Routines;
using Burrow.Game.Dig;
using Burrow.Game.Factory;
using Burrow.Game.MergePhase;
using Burrow.Game.Persistence;
using Burrow.Game.Rewards;
using Burrow.Game.Tutorial;
using Burrow.Game.UI;

namespace Burrow.Game.GoalPreview;

/// <summary>
/// Shows the new level's goal before the player may act (a chest level for 2 s; on a boss level the camera flies to
/// the boss for about 3.5 s), brings the heads-up display back and enters the tutorial that is due or the merge phase.
/// The sequence cannot be skipped: it enters the next state itself. It waits while an advertisement covers the game.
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
    private readonly Func<bool> _noAdvertisementCovers = static () => AdManager.Live is not { IsShowingAdvertisement: true };

    public GoalPreviewState(ICoroutineRunner runner, IGameStateMachine stateMachine, IGameFactory factory, IStorage storage)
    {
        _runner = runner;
        _stateMachine = stateMachine;
        _factory = factory;
        _storage = storage;
    }

    public void Enter() => _runner.StartCoroutine(ShowGoal(_factory.GoalChecker?.Goal));

    public void Exit()
    {
    }

    private IEnumerator ShowGoal(GoalBase? goal)
    {
        var ui = _factory.UI ?? throw new InvalidOperationException("the goal preview needs the level's UI root");
        var camera = _factory.CameraTracking;
        var menu = ui.GoalPreviewMenu;
        ui.PlayMenu.Hide();
        ui.MergeMenu.Hide();

        // A reward granted as its advertisement starts (a skipped level, a multiplied reward) loads the next level
        // behind the advertisement: its goal is shown once the player can see it.
        if (!_noAdvertisementCovers())
        {
            yield return new WaitUntil(_noAdvertisementCovers);
        }

        if (goal is ChestGoal)
        {
            yield return new WaitForSeconds(ChestDelay);
            menu.ShowFor(goal, _storage.GetDisplayedLevelNumber());
            yield return new WaitForSeconds(ChestShown);
        }
        else if (goal is BossGoal)
        {
            yield return WaitForEndOfFrame.Instance;
            camera?.MoveToFinishPosition();
            yield return new WaitForSeconds(BossFlight);
            menu.ShowFor(goal, _storage.GetDisplayedLevelNumber());
            yield return new WaitForSeconds(BossShown);
            camera?.MoveToDefaultPosition();
        }

        menu.Hide();
        ui.PlayMenu.Show();
        yield return new WaitForSeconds(AfterPreview);

        if (_storage.GetInt(DataNames.IsTutorialComplete) == 0)
        {
            _stateMachine.Enter<TutorialPhase1State>();
        }
        else if (_storage.GetLevel() == 2)
        {
            _stateMachine.Enter<TutorialLevel2State>();
        }
        else
        {
            _stateMachine.Enter<MergeState>();
        }
    }
}
