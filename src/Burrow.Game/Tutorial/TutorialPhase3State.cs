using Burrow.Engine.UI;
using Burrow.Game.Analytics;
using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;
using Burrow.Game.Tutorial.Views;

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
    private readonly ClickListener _dropClick;

    public TutorialPhase3State(GameStateMachine stateMachine, IGameFactory factory, IStorage storage)
    {
        _stateMachine = stateMachine;
        _factory = factory;
        _storage = storage;
        _onShovelSpawned = OnShovelSpawned;
        _dropClick = new ClickListener(OnDropButtonClick);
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
        ui.TutorialCanvas.Hint.Show(TutorialHint.DropKey);
        grid.EnableGridContent();
        TutorialWorld.PointAt(ui.TutorialCanvas.HandPointer, drop, drop.Button, drop.HandPointerPosition, _dropClick);
    }

    public void Exit()
    {
        GameAnalytics.LogBoth(AnalyticsEvents.Tutor3Finish);
        var grid = LevelWorld.GridOf(_factory);
        var ui = LevelWorld.UiOf(_factory);
        var drop = ui.MergeMenu.DropShovelButton;
        TutorialWorld.StopPointingAt(ui.TutorialCanvas.HandPointer, drop, _dropClick);
        grid.DisableGridContent();
        ui.MergeMenu.Hide();
        ui.TutorialCanvas.Hint.Hide();
        grid.ShovelSpawned -= _onShovelSpawned;
    }

    private void OnShovelSpawned(int id) => NewBestShovel.OfferReward(_stateMachine, _storage, id);

    private void OnDropButtonClick()
    {
        LevelWorld.GridOf(_factory).DropShovels();
        _stateMachine.Enter<DropState>();

        // Reaches the settings store with the save that the end of the dig makes.
        _storage.SetInt(DataNames.IsTutorialComplete, 1);
    }
}
