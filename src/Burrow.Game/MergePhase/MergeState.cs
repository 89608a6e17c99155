using System.Collections;
using Burrow.Engine.Routines;
using Burrow.Game.Audio;
using Burrow.Game.Factory;
using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;
using Burrow.Game.Rewards;

namespace Burrow.Game.MergePhase;

/// <summary>
/// The merge phase once the tutorials are done: the board is live, the merge menu is up with its buy and drop buttons,
/// and a shovel of a level never reached before raises "MaxMergedShovelLevel", saves it and opens the shovel reward.
/// A player left with an empty board and too few coins for a shovel is given one free shovel of the lowest level.
/// </summary>
public class MergeState : IState
{
    private readonly IGameFactory _factory;
    private readonly GameStateMachine _stateMachine;
    private readonly IStorage _storage;
    private readonly Action<int> _onShovelSpawned;
    private readonly Action _onDropButtonClick;
    private readonly Action _onBuyShovelButtonClick;
    private RoutineHandle _emptyBoardWatch = RoutineHandle.None;

    public MergeState(GameStateMachine stateMachine, IGameFactory factory, IStorage storage)
    {
        _stateMachine = stateMachine;
        _factory = factory;
        _storage = storage;
        _onShovelSpawned = OnShovelSpawned;
        _onDropButtonClick = OnDropButtonClick;
        _onBuyShovelButtonClick = OnBuyShovelButtonClick;
    }

    protected UI.UI Ui => _factory.UI ?? throw new InvalidOperationException("the merge phase needs a UI root");

    protected Board.Grid Grid => _factory.Grid ?? throw new InvalidOperationException("the merge phase needs a grid");

    public virtual void Enter()
    {
        ChangeSpeedGame.Instance?.HideSpeedButton();
        Grid.ShovelSpawned += _onShovelSpawned;
        var ui = Ui;
        ui.PlayMenu.Show();
        ui.MergeMenu.Show();
        ui.MergeMenu.DropShovelButton.Button?.OnClick.AddListener(_onDropButtonClick);
        ui.MergeMenu.BuyShovelButton.Button?.OnClick.AddListener(_onBuyShovelButtonClick);
        Grid.EnableGridContent();
        _emptyBoardWatch = Grid.StartCoroutine(WatchEmptyBoard());
    }

    public virtual void Exit()
    {
        var grid = Grid;
        grid.StopCoroutine(_emptyBoardWatch);
        _emptyBoardWatch = RoutineHandle.None;
        ChangeSpeedGame.Instance?.ShowSpeedButton();
        grid.DisableGridContent();
        var ui = Ui;
        ui.MergeMenu.DropShovelButton.Button?.OnClick.RemoveListener(_onDropButtonClick);
        ui.MergeMenu.BuyShovelButton.Button?.OnClick.RemoveListener(_onBuyShovelButtonClick);
        ui.MergeMenu.Hide();
        grid.ShovelSpawned -= _onShovelSpawned;
    }

    protected virtual void OnDropButtonClick()
    {
        Grid.DropShovels();
        _stateMachine.Enter<DropState>();
    }

    protected virtual void OnBuyShovelButtonClick() => Grid.TryBuyShovel();

    private void OnShovelSpawned(int id)
    {
        if (_storage.GetInt(DataNames.MaxMergedShovelLevel) < id)
        {
            // Saved with the board by the grid's save that follows every spawn of the merge phase (merge, gift,
            // purchase): saved alone before it, a kill would leave the best level raised over a board that still
            // holds the merged pair, and the new shovel's reward never offered.
            _storage.SetInt(DataNames.MaxMergedShovelLevel, id);
            _stateMachine.Enter<ShovelRewardState, int>(id);
        }
    }

    // Checked between frames, never inside the handler of a sale or a merge, so the free shovel's save cannot be
    // overwritten by the rest of that handler.
    private IEnumerator WatchEmptyBoard()
    {
        var grid = Grid;
        while (true)
        {
            grid.GiveFreeShovelIfStuck();
            yield return null;
        }
    }
}
