using Burrow.Game.Persistence;

namespace Burrow.Game.LevelFlow;

/// <summary>
/// The last state of a run, entered when the application quits: the active state's exit has run, and what changed
/// in memory since the last explicit save reaches the settings store here.
/// </summary>
public class ApplicationQuitState : IState
{
    private readonly IStorage _storage;

    public ApplicationQuitState(IStorage storage) => _storage = storage;

    public void Enter() => SaveAndSendAnalytic();

    public void Exit()
    {
    }

    private void SaveAndSendAnalytic() => _storage.Save();
}
