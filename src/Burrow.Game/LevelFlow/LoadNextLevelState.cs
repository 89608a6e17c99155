using Burrow.Engine;
using Burrow.Game.Audio;
using Burrow.Game.Persistence;
using Burrow.Game.Rewards;
using Burrow.Game.StaticData;

namespace Burrow.Game.LevelFlow;

/// <summary>
/// Advances to the next level entry, wrapping to the repeat level after the last, while the displayed level number
/// keeps rising; the record is saved with the new level (and whatever the level left paid for it) before its scene
/// starts loading.
/// </summary>
public class LoadNextLevelState : GameWorldInitializer, IState, ISkipLevelStep
{
    private readonly GameStateMachine _stateMachine;
    private readonly SceneLoader _sceneLoader;
    private readonly Func<bool> _coinsLanded;

    public LoadNextLevelState(GameStateMachine stateMachine, SceneLoader sceneLoader, IStorage storage, IGameFactory factory, IStaticDataService staticData, Runtime runtime)
        : base(factory, storage, staticData, runtime)
    {
        _stateMachine = stateMachine;
        _sceneLoader = sceneLoader;
        _coinsLanded = CoinsLanded;
    }

    public void Enter()
    {
        var sceneName = GetNextLevelSceneName();
        Storage.Save();

        // The coins a won level just paid shower into the counter first.
        _sceneLoader.Load(sceneName, OnLoaded, _coinsLanded);
    }

    private bool CoinsLanded() => Factory.UI?.PlayMenu.SoftPanel is not { IsFlying: true };

    public void Exit()
    {
    }

    private string GetNextLevelSceneName() => LevelScenes.SceneNameOf(StaticData, LevelAdvance.Apply(Storage, StaticData));

    private void OnLoaded()
    {
        InitGameWorld();
        ChangeSpeedGame.Instance.ChangeSpeed(false);

        _stateMachine.Enter<GoalPreviewState>();
    }
}
