namespace Burrow.Game.LevelFlow;

/// <summary>
/// A state in which closing the game means something for the saved progress: a won level counts as taken, a lost dig
/// as counted. The quit calls <see cref="OnClosing"/> first, then the state's exit, then saves the record, so what
/// the close means reaches the disk in that one save.
/// </summary>
public interface IClosingState
{
    /// <summary>Puts into the record in memory what closing the game in this state means; saves nothing.</summary>
    void OnClosing();
}
