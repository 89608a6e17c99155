using Burrow.Engine.Objects;
using Burrow.Game.Analytics;

namespace Burrow.Game.Core;

/// <summary>
/// The long-lived component that starts the game: on its first run it creates the <see cref="Game"/> with itself as
/// the coroutine runner and enters <see cref="BootstrapState"/>. Plain objects run their timed routines on it, so its
/// object must survive scene changes (its template carries <see cref="DontDestroy"/>).
/// </summary>
public class AppManager : Behaviour, ICoroutineRunner
{
    private Game? _game;

    /// <summary>The game created on the first run; null before it.</summary>
    public Game? Game => _game;

    protected override void Start()
    {
        AnalyticsStartup.InitControllers();
        _game = new Game(this);
        _game.StateMachine.Enter<BootstrapState>();
    }
}
