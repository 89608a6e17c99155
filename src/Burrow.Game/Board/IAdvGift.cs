namespace Burrow.Game.Board;

/// <summary>
/// An ad gift as the board sees it: the grid swaps it for its content once claimed, empties its cell once it has
/// shrunk away, switches it with the rest of the board, and the merge screen's offer gives it its content. The gift
/// itself reaches the merge menu through the UI root, which holds the grid.
/// </summary>
public interface IAdvGift
{
    event Action<GridCell, int>? Activated;

    event Action<GridCell>? Disappear;

    void SetContent(int id);

    void Enable();

    void Disable();
}
