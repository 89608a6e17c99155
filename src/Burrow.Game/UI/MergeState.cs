/*
 * Wires the board and the merge menu together for as long as the merge phase lasts. Enter
 * subscribes to shovel spawns and to both buttons and then enables the grid; Exit takes all of
 * that back. A click on the drop button moves the state machine on to DropState, while a click on
 * the buy button stays in this phase.
 */
using Burrow.Game.Audio;
using Burrow.Game.Core;
using Burrow.Game.Factory;
using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;

namespace Burrow.Game.UI;

/// <summary>
/// The merge phase once the tutorials are done: the board is live, the merge menu is up with its buy and drop buttons,
/// and a shovel of a level never reached before raises "MaxMergedShovelLevel" and saves it.
/// </summary>
public class MergeState : IState
{
    private readonly IGameFactory _factory;
    private readonly GameStateMachine _stateMachine;
    private readonly IStorage _storage;
    private readonly Action<int> _onShovelSpawned;
    private readonly Action _onDropButtonClick;
    private readonly Action _onBuyShovelButtonClick;

    public MergeState(GameStateMachine stateMachine, IGameFactory factory, IStorage storage)
    {
        _stateMachine = stateMachine;
        _factory = factory;
        _storage = storage;
        // The delegates are made once, so Exit removes the same instances that Enter added and
        // entering again does not stack handlers.
        _onShovelSpawned = OnShovelSpawned;
        _onDropButtonClick = OnDropButtonClick;
        _onBuyShovelButtonClick = OnBuyShovelButtonClick;
    }

    /// <summary>
    /// Looked up in the factory at each use, not cached, so the state works with the UI the factory
    /// holds at that moment.
    /// </summary>
    private UI Ui => _factory.UI ?? throw new InvalidOperationException("the merge phase needs a UI root");

    private Board.Grid Grid => _factory.Grid ?? throw new InvalidOperationException("the merge phase needs a grid");

    public void Enter()
    {
        ChangeSpeedGame.Instance?.HideSpeedButton();
        Grid.ShovelSpawned += _onShovelSpawned;
        var ui = Ui;
        ui.PlayMenu.Show();
        ui.MergeMenu.Show();
        ui.MergeMenu.DropShovelButton.Button?.OnClick.AddListener(_onDropButtonClick);
        ui.MergeMenu.BuyShovelButton.Button?.OnClick.AddListener(_onBuyShovelButtonClick);
        // Comes last, so a shovel spawned during this call already reaches OnShovelSpawned.
        Grid.EnableGridContent();
    }

    public void Exit()
    {
        ChangeSpeedGame.Instance?.ShowSpeedButton();
        Grid.DisableGridContent();
        var ui = Ui;
        ui.MergeMenu.DropShovelButton.Button?.OnClick.RemoveListener(_onDropButtonClick);
        ui.MergeMenu.BuyShovelButton.Button?.OnClick.RemoveListener(_onBuyShovelButtonClick);
        ui.MergeMenu.Hide();
        Grid.ShovelSpawned -= _onShovelSpawned;
    }

    private void OnShovelSpawned(int id)
    {
        // Only a new record is written: with 5 stored, spawning 3 or 5 changes nothing, while 6 is
        // stored and saved at once.
        if (_storage.GetInt(DataNames.MaxMergedShovelLevel) < id)
        {
            _storage.SetInt(DataNames.MaxMergedShovelLevel, id);
            _storage.Save();
        }
    }

    private void OnDropButtonClick()
    {
        // The drop comes before the state change, while the grid content has not yet been disabled
        // by Exit.
        Grid.DropShovels();
        _stateMachine.Enter<DropState>();
    }

    private void OnBuyShovelButtonClick() => Grid.TryBuyShovel();
}
