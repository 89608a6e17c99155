namespace Burrow.Game.LevelFlow;

/// <summary>
/// The dig, while the dropped shovels fall: the blocks' colliders are on, the camera follows the lowest shovel and the
/// goal checker watches the shovels every physics step until its verdict enters the finish or the fail state. On the
/// way out the blocks go inert and the checker is off. The board is not saved here: what the dig put on it (a gift
/// box's gift) is saved by the dig's outcome, the fail's save or the move to the next level, in the same write that
/// makes the dig's coins stand; saved alone, a game ended before that outcome would start again with the level
/// whole, the coins taken back and the gift kept, to be found again.
/// </summary>
public class DropState : IState
{
    private readonly IGameFactory _gameFactory;

    public DropState(IGameFactory gameFactory) => _gameFactory = gameFactory;

    public void Enter()
    {
        var grid = _gameFactory.Grid ?? throw new InvalidOperationException("the dig needs the level's grid");
        _gameFactory.CameraTracking?.StartTrack(grid.Shovels);
        _gameFactory.LevelElements?.EnableCubesColliders();
        _gameFactory.GoalChecker?.Enable();
    }

    public void Exit()
    {
        _gameFactory.LevelElements?.DisableCubesColliders();
        _gameFactory.GoalChecker?.Disable();
    }
}
