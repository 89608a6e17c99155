using Burrow.Engine;
using Burrow.Game.Persistence;
using Burrow.Game.StaticData;

namespace Burrow.Game.LevelFlow;

/// <summary>Loads the stored level's scene again and rebuilds its world (the developer's reload key).</summary>
public class ReloadState : GameWorldInitializer, IState
{
    private readonly GameStateMachine _stateMachine;
    private readonly SceneLoader _sceneLoader;

    public ReloadState(GameStateMachine stateMachine, SceneLoader sceneLoader, IStorage storage, IGameFactory factory, IStaticDataService staticData, Runtime runtime)
        : base(factory, storage, staticData, runtime)
    {
        _stateMachine = stateMachine;
        _sceneLoader = sceneLoader;
    }

    public void Enter() => _sceneLoader.Load(LevelScenes.SceneNameOf(StaticData, Storage.GetLevel()), OnLoaded);

    public void Exit()
    {
    }

    private void OnLoaded()
    {
        // The level is built whole again: a dig it cut short keeps the coins it paid, as a fail does.
        DigCoins.Settle(Storage);
        Storage.Save();
        InitGameWorld();

        _stateMachine.Enter<GoalPreviewState>();
    }
}
