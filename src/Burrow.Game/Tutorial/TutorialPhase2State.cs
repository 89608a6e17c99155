using Burrow.Game.Analytics;
using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;
using Burrow.Game.StaticData;
using Burrow.Game.Tutorial.Views;

namespace Burrow.Game.Tutorial;

/// <summary>
/// The second tutorial step: the hand drags between two shovels of one level until they are merged; the new best
/// level opens the shovel reward. A board on which no two shovels can merge goes on to the third step, at once (a
/// game closed after this step's merge and before the third step's drop comes back here) or as soon as a sale leaves
/// no merge, since buying and dropping are unavailable here and a new player would have no move left.
/// </summary>
public sealed class TutorialPhase2State : IState
{
    private readonly GameStateMachine _stateMachine;
    private readonly IGameFactory _factory;
    private readonly IStorage _storage;
    private readonly IStaticDataService _staticData;
    private readonly Action<int> _onShovelSpawned;
    private readonly Action _onShovelSold;
    private readonly Func<int, bool> _hasNextLevel;

    public TutorialPhase2State(GameStateMachine stateMachine, IGameFactory factory, IStorage storage, IStaticDataService staticData)
    {
        _stateMachine = stateMachine;
        _factory = factory;
        _storage = storage;
        _staticData = staticData;
        _onShovelSpawned = OnShovelSpawned;
        _onShovelSold = OnShovelSold;
        _hasNextLevel = HasNextLevel;
    }

    public void Enter()
    {
        GameAnalytics.LogBoth(AnalyticsEvents.Tutor2Start);
        var grid = LevelWorld.GridOf(_factory);
        var ui = LevelWorld.UiOf(_factory);
        grid.ShovelSpawned += _onShovelSpawned;
        grid.ShovelSold += _onShovelSold;
        TutorialWorld.SetInteractable(ui.MergeMenu.DropShovelButton.Button, false);
        if (!TutorialWorld.TryFindMerge(grid, _hasNextLevel, out var from, out var to))
        {
            _stateMachine.Enter<TutorialPhase3State>();
            return;
        }

        var hand = ui.TutorialCanvas.HandPointer;
        hand.Show();
        ui.TutorialCanvas.Hint.Show(TutorialHint.MergeKey);
        hand.ShowDragAnimation(grid.Shovels[from].Transform, grid.Shovels[to].Transform);
    }

    public void Exit()
    {
        GameAnalytics.LogBoth(AnalyticsEvents.Tutor2Finish);
        var grid = LevelWorld.GridOf(_factory);
        var ui = LevelWorld.UiOf(_factory);
        grid.DisableGridContent();
        ui.MergeMenu.Hide();
        ui.TutorialCanvas.HandPointer.Hide();
        ui.TutorialCanvas.Hint.Hide();
        grid.ShovelSpawned -= _onShovelSpawned;
        grid.ShovelSold -= _onShovelSold;
    }

    private bool HasNextLevel(int id) => _staticData.ForCellContent(id + 1) is not null;

    // A sold shovel may be one the hand points at: the gesture moves to a pair still on the board.
    private void OnShovelSold()
    {
        var grid = LevelWorld.GridOf(_factory);
        if (!TutorialWorld.TryFindMerge(grid, _hasNextLevel, out var from, out var to))
        {
            _stateMachine.Enter<TutorialPhase3State>();
            return;
        }

        LevelWorld.UiOf(_factory).TutorialCanvas.HandPointer.ShowDragAnimation(grid.Shovels[from].Transform, grid.Shovels[to].Transform);
    }

    private void OnShovelSpawned(int id) => NewBestShovel.OfferReward(_stateMachine, _storage, id);
}
