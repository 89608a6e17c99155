using Burrow.Game.Analytics;
using Burrow.Game.Factory;
using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;
using Burrow.Game.Rewards;

namespace Burrow.Game.Tutorial;

/// <summary>
/// The third tutorial step: the hand taps the pulsing drop button; the drop starts the dig and ends the tutorial for good. The buy
/// button does nothing here.
/// </summary>
public sealed class TutorialPhase3State : IState
{
    private readonly GameStateMachine _stateMachine;
    private readonly IGameFactory _factory;
    private readonly IStorage _storage;
    private readonly Action<int> _onShovelSpawned;
    private readonly Action _onDropButtonClick;

    public TutorialPhase3State(GameStateMachine stateMachine, IGameFactory factory, IStorage storage)
    {
        _stateMachine = stateMachine;
        _factory = factory;
        _storage = storage;
        _onShovelSpawned = OnShovelSpawned;
        _onDropButtonClick = OnDropButtonClick;
    }

    public void Enter()
    {
        GameAnalytics.LogBoth(AnalyticsEvents.Tutor3Start);
        var grid = LevelWorld.GridOf(_factory);
        var ui = LevelWorld.UiOf(_factory);
        grid.ShovelSpawned += _onShovelSpawned;
        var menu = ui.MergeMenu;
        menu.Show();
        var drop = menu.DropShovelButton;
        TutorialWorld.SetInteractable(drop.Button, true);
        drop.SetActiveOutline(true);
        var hand = ui.TutorialCanvas.HandPointer;
        hand.Show();
        ui.TutorialCanvas.Hint.Show(TutorialHint.DropKey);
        if (drop.HandPointerPosition is { } point)
        {
            hand.ShowClickAnimationIn(point);
        }

        grid.EnableGridContent();
        drop.Button?.OnClick.AddListener(_onDropButtonClick);
    }

    public void Exit()
    {
        GameAnalytics.LogBoth(AnalyticsEvents.Tutor3Finish);
        var grid = LevelWorld.GridOf(_factory);
        var ui = LevelWorld.UiOf(_factory);
        var drop = ui.MergeMenu.DropShovelButton;
        drop.Button?.OnClick.RemoveListener(_onDropButtonClick);
        drop.SetActiveOutline(false);
        grid.DisableGridContent();
        ui.MergeMenu.Hide();
        ui.TutorialCanvas.HandPointer.Hide();
        ui.TutorialCanvas.Hint.Hide();
        grid.ShovelSpawned -= _onShovelSpawned;
    }

    private void OnShovelSpawned(int id)
    {
        if (_storage.GetInt(DataNames.MaxMergedShovelLevel) >= id)
        {
            return;
        }

        // Saved with the board by the grid's save that follows every spawn of the merge phase (merge, gift,
        // purchase): saved alone before it, a kill would leave the best level raised over a board that still
        // holds the merged pair, and the new shovel's reward never offered.
        _storage.SetInt(DataNames.MaxMergedShovelLevel, id);
        _stateMachine.Enter<ShovelRewardState, int>(id);
    }

    private void OnDropButtonClick()
    {
        LevelWorld.GridOf(_factory).DropShovels();
        _stateMachine.Enter<DropState>();

        // Reaches the settings store with the save that the end of the dig makes.
        _storage.SetInt(DataNames.IsTutorialComplete, 1);
    }
}
