using Burrow.Engine.Diagnostics;
using Burrow.Game.Persistence;

namespace Burrow.Game.LevelFlow;

/// <summary>
/// Logs "Pause" and saves the record. The machine holds it, but going to the background does not enter it: the
/// game saves without leaving the state it is in (see <see cref="GameSceneManager"/>), so play goes on where it was.
/// </summary>
public class ApplicationPauseState : IState
{
    private readonly IStorage _storage;

    public ApplicationPauseState(IStorage storage) => _storage = storage;

    public void Enter()
    {
        Log.Info("Pause");
        _storage.Save();
    }

    public void Exit()
    {
    }
}
