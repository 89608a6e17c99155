using Burrow.Engine.Diagnostics;
using Burrow.Engine.Objects;
using Burrow.Game.Persistence;

namespace Burrow.Game.LevelFlow;

/// <summary>
/// Hands the application's lifecycle to the game: quitting lets the active state say what the close means for the
/// record (<see cref="IClosingState"/>), then enters <see cref="ApplicationQuitState"/> (the active state exits, then
/// the record is saved); going to the background saves the record at once without leaving the
/// active state, because a minimised game may be ended by the system or the player without any quit.
/// </summary>
public class GameSceneManager : Behaviour
{
    public const string BackgroundSaveLine = "Saved on going to the background";

    private IGameStateMachine? _gameStateMachine;
    private IStorage? _storage;
    private Action<bool>? _onInBackgroundChanged;

    protected override void Start() => ReadServices();

    protected override void OnEnable()
    {
        _onInBackgroundChanged ??= OnInBackgroundChanged;
        Runtime.Focus.InBackgroundChanged += _onInBackgroundChanged;
    }

    protected override void OnDisable()
    {
        if (_onInBackgroundChanged is not null)
        {
            Runtime.Focus.InBackgroundChanged -= _onInBackgroundChanged;
        }
    }

    protected override void OnApplicationQuit()
    {
        // The window may close before this component's first frame.
        ReadServices();
        if (_gameStateMachine is GameStateMachine { ActiveState: IClosingState closing })
        {
            closing.OnClosing();
        }

        _gameStateMachine?.Enter<ApplicationQuitState>();
    }

    private void ReadServices()
    {
        _gameStateMachine ??= AllServices.Container.Single<IGameStateMachine>();
        _storage ??= AllServices.Container.Single<IStorage>();
    }

    private void OnInBackgroundChanged(bool inBackground)
    {
        if (!inBackground)
        {
            return;
        }

        ReadServices();
        if (_storage is not null)
        {
            _storage.Save();
            Log.Info(BackgroundSaveLine);
        }
    }
}
