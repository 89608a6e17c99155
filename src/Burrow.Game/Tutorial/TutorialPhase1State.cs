/*
 * Runs the buying step as a loop closed by the grid rather than by the button. Enter subscribes to
 * the grid's spawn event, sets the balance and points the hand at the buy button. A click only
 * asks the grid for a purchase; the spawn event then moves the state machine to the second step.
 */
using Burrow.Engine.UI;
using Burrow.Game.Analytics;
using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;
using Burrow.Game.Tutorial.Views;

namespace Burrow.Game.Tutorial;

/// <summary>The first tutorial step: with 15 coins, the hand taps the buy button until a shovel is bought.</summary>
public sealed class TutorialPhase1State : IState
{
    /// <summary>The coins the step always starts with: the price of the first shovel.</summary>
    public const int StartingSoft = 15;

    private readonly GameStateMachine _stateMachine;
    private readonly IGameFactory _factory;
    private readonly IStorage _storage;
    private readonly Action<int> _onShovelSpawned;
    private readonly ClickListener _buyClick;

    public TutorialPhase1State(GameStateMachine stateMachine, IGameFactory factory, IStorage storage)
    {
        _stateMachine = stateMachine;
        _factory = factory;
        _storage = storage;
        _onShovelSpawned = OnShovelSpawned;
        _buyClick = new ClickListener(OnBuyShovelButtonClick);
    }

    public void Enter()
    {
        GameAnalytics.LogBoth(AnalyticsEvents.Tutor1Start);
        var grid = LevelWorld.GridOf(_factory);
        var ui = LevelWorld.UiOf(_factory);
        grid.ShovelSpawned += _onShovelSpawned;
        var menu = ui.MergeMenu;
        menu.Show();
        // Dropping stays off through the second step too; the third step's Enter turns it back on.
        TutorialWorld.SetInteractable(menu.DropShovelButton.Button, false);
        ui.TutorialCanvas.Hint.Show(TutorialHint.BuyKey);
        // Sets the balance instead of adding to it, so entering the step again still gives 15
        // coins.
        _storage.SetSoft(StartingSoft);
        var buy = menu.BuyShovelButton;
        TutorialWorld.PointAt(ui.TutorialCanvas.HandPointer, buy, buy.Button, buy.HandPointerPosition, _buyClick);

        grid.EnableGridContent();
    }

    /// <summary>
    /// Leaves the menu shown and the grid content enabled, because the second step's Enter turns on
    /// neither.
    /// </summary>
    public void Exit()
    {
        GameAnalytics.LogBoth(AnalyticsEvents.Tutor1Finish);
        var ui = LevelWorld.UiOf(_factory);
        var buy = ui.MergeMenu.BuyShovelButton;
        TutorialWorld.StopPointingAt(ui.TutorialCanvas.HandPointer, buy, _buyClick);
        ui.TutorialCanvas.Hint.Hide();
        LevelWorld.GridOf(_factory).ShovelSpawned -= _onShovelSpawned;
    }

    /// <summary>
    /// The result is ignored: a press that buys nothing leaves the step waiting.
    /// </summary>
    private void OnBuyShovelButtonClick() => LevelWorld.GridOf(_factory).TryBuyShovel();

    private void OnShovelSpawned(int id) => _stateMachine.Enter<TutorialPhase2State>();
}
