using Burrow.Engine;
using Burrow.Game.Factory;
using Burrow.Game.Keyboard;
using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;
using Burrow.Game.Settings;
using Burrow.Game.StaticData;
using Burrow.Game.Tools;

namespace Burrow.Game.Core;

/// <summary>
/// The first state. Its constructor registers the game's long-lived services while the state machine is being
/// built, before any state is entered; entering it passes on to <see cref="LoadProgressState"/> at once.
/// </summary>
public class BootstrapState : IState
{
    /// <summary>The scene the application starts in; bootstrap itself loads no scene.</summary>
    public const string InitialSceneName = "000_LoadingScene";

    private readonly GameStateMachine _stateMachine;
    private readonly AllServices _services;
    private readonly SceneLoader _sceneLoader;
    private readonly Runtime _runtime;

    public BootstrapState(GameStateMachine stateMachine, SceneLoader sceneLoader, AllServices services, Runtime runtime)
    {
        _stateMachine = stateMachine;
        _sceneLoader = sceneLoader;
        _services = services;
        _runtime = runtime;
        RegisterServices();
    }

    public void Enter() => EnterLoadProgressState();

    public void Exit()
    {
    }

    private void EnterLoadProgressState() => _stateMachine.Enter<LoadProgressState>();

    /// <summary>Each service in its own step, in registration order; later steps read earlier ones back.</summary>
    private void RegisterServices()
    {
        RegisterStaticDataService();
        RegisterStateMachine();
        RegisterStorage();
        RegisterAssetProvider();
        RegisterGameFactory();
        RegisterDeveloperKeys();
        LoadSettings();
    }

    private void RegisterStaticDataService()
    {
        var staticData = new StaticDataService();
        staticData.LoadGameConfig();
        staticData.LoadCellContentInfo();
        staticData.LoadRewardForShovelConfigs();
        _services.RegisterSingle<IStaticDataService>(staticData);
    }

    private void RegisterStateMachine() => _services.RegisterSingle<IGameStateMachine>(_stateMachine);

    private void RegisterStorage()
    {
        var storage = new Storage(DataNames.GameName, SaveMode.Delayed, _runtime.Settings, _runtime.LocalTime);
        storage.MendImpossibleValues(new RecordLimits(_services.Single<IStaticDataService>()));
        _services.RegisterSingle<IStorage>(storage);

        // No advertisement can be on screen at start-up, whatever the last run left behind.
        _runtime.Settings.SetInt(DataNames.IsAdShowing, 0);
    }

    private void RegisterDeveloperKeys()
    {
        var tools = DeveloperTools.Of(_runtime);
        tools.Keys = new DeveloperToolsBuilder();
        if (tools.LevelRebuild)
        {
            LevelRebuildKey.AddTo(_runtime, _stateMachine);
        }
    }

    /// <summary>The player's settings, read before the first scene shows anything, and the keys' play over every level.</summary>
    private void LoadSettings()
    {
        SettingsService.Of(_runtime).Load(SettingsLook.Read(ContentFiles.Default).ReducedPopScale);
        KeyboardPlay.Create(_runtime, _services.Single<IGameFactory>());
    }

    private void RegisterAssetProvider() => _services.RegisterSingle<IAssetProvider>(new AssetProvider(_runtime.Templates));

    private void RegisterGameFactory() =>
        _services.RegisterSingle<IGameFactory>(new GameFactory(
            _services.Single<IAssetProvider>(),
            _services.Single<IStorage>(),
            _services.Single<IStaticDataService>(),
            _services.Single<IGameStateMachine>()));
}
