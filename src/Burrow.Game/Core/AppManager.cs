using System.Collections;
using Burrow.Engine.Diagnostics;
using Burrow.Engine.Objects;
using Burrow.Engine.Routines;
using Burrow.Game.Analytics;

namespace Burrow.Game.Core;

/// <summary>
/// The long-lived component that starts the game: on its first run it creates the <see cref="Game"/> with itself as
/// the coroutine runner and enters <see cref="BootstrapState"/>. Plain objects run their timed routines on it, so its
/// object must survive scene changes (its template carries <see cref="DontDestroy"/>). Those routines are the game's
/// own flow from one state to the next: one that fails would leave its screen up for ever, so the game stops instead,
/// with one line saying why.
/// </summary>
public class AppManager : Behaviour, ICoroutineRunner
{
    private readonly Action<Exception> _flowFailed;
    private Game? _game;

    public AppManager() => _flowFailed = FlowFailed;

    /// <summary>The game created on the first run; null before it.</summary>
    public Game? Game => _game;

    RoutineHandle ICoroutineRunner.StartCoroutine(IEnumerator routine) => Runtime.Routines.Start(routine, this, _flowFailed);

    protected override void Start()
    {
        AnalyticsStartup.InitControllers();
        _game = new Game(this, Runtime);
        _game.StateMachine.Enter<BootstrapState>();
    }

    private void FlowFailed(Exception e)
    {
        var reason = "the game could not go on: " + (e is ContentException ? e.Message : e.GetType().Name + ": " + e.Message);
        Log.Error(reason);
        Runtime.Stop(reason);
    }
}
