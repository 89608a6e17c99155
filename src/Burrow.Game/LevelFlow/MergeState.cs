using System.Collections;
using Burrow.Engine.Routines;
using Burrow.Engine.UI;
using Burrow.Game.Audio;
using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;

namespace Burrow.Game.LevelFlow;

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
    private readonly ClickListener _dropClick;
    private readonly ClickListener _buyClick;
    private RoutineHandle _emptyBoardWatch = RoutineHandle.None;

    public MergeState(GameStateMachine stateMachine, IGameFactory factory, IStorage storage)
    {
        _stateMachine = stateMachine;
        _factory = factory;
        _storage = storage;
        _onShovelSpawned = OnShovelSpawned;
        _dropClick = new ClickListener(OnDropButtonClick);
        _buyClick = new ClickListener(OnBuyShovelButtonClick);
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
        _dropClick.Listen(ui.MergeMenu.DropShovelButton.Button);
        _buyClick.Listen(ui.MergeMenu.BuyShovelButton.Button);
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
        _dropClick.Stop();
        _buyClick.Stop();
        ui.MergeMenu.Hide();
        grid.ShovelSpawned -= _onShovelSpawned;
    }

    protected virtual void OnDropButtonClick()
    {
        Grid.DropShovels();
        _stateMachine.Enter<DropState>();
    }

    protected virtual void OnBuyShovelButtonClick() => Grid.TryBuyShovel();

    private void OnShovelSpawned(int id) => NewBestShovel.OfferReward(_stateMachine, _storage, id);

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
