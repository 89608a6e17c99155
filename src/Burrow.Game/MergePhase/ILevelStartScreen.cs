namespace Burrow.Game.MergePhase;

/// <summary>
/// A screen that may open at the start of a level, once its goal preview is over and before the board: an installed
/// screen's state implements it, and <see cref="LevelStartEntry"/> asks each in turn whether it is due.
/// </summary>
public interface ILevelStartScreen
{
    /// <summary>Whether the screen opens now; asked once the screens before it have closed.</summary>
    bool IsDue { get; }

    /// <summary>
    /// Enters the screen's state. The state goes on with <see cref="LevelStartEntry.Leave"/> when the player leaves
    /// it.
    /// </summary>
    void Open();
}
