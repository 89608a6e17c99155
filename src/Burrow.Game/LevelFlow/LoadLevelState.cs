using Burrow.Engine;
using Burrow.Engine.Diagnostics;
using Burrow.Game.Persistence;
using Burrow.Game.Rewards;
using Burrow.Game.StaticData;

namespace Burrow.Game.LevelFlow;

/// <summary>
/// Start-up: loads the stored level's scene, counts the session, builds the world and shows the goal preview, or
/// first the offline reward when more than 3 h 0 min 3 s have passed since it was last taken (once the tutorial is done).
/// </summary>
public class LoadLevelState : GameWorldInitializer, IState
{
    private readonly GameStateMachine _stateMachine;
    private readonly SceneLoader _sceneLoader;

    public LoadLevelState(GameStateMachine stateMachine, SceneLoader sceneLoader, IStorage storage, IGameFactory factory, IStaticDataService staticData, Runtime runtime)
        : base(factory, storage, staticData, runtime)
    {
        _stateMachine = stateMachine;
        _sceneLoader = sceneLoader;
    }

    public void Enter()
    {
        KeepStoredLevelInTheList();
        _sceneLoader.Load(LevelScenes.SceneNameOf(StaticData, Storage.GetLevel()), OnLoaded);
    }

    public void Exit()
    {
    }

    /// <summary>
    /// A stored level the level list does not hold (an edited save, or a list that has shrunk) goes on from the repeat
    /// level instead of stopping the game; the change is saved with the session below.
    /// </summary>
    private void KeepStoredLevelInTheList()
    {
        var level = Storage.GetLevel();
        if (StaticData.ForLevel(level) is not null)
        {
            return;
        }

        var repeat = StaticData.ForRepeatGameFromLevelNumber();
        Log.Warning($"the saved level {level} is not in the level list; playing on from level {repeat}");
        Storage.SetLevel(repeat);
    }

    private void OnLoaded()
    {
        DigCoins.TakeBackCutShortDig(Storage);

        // Measured before the login date moves on, so it is the time since the previous start.
        Storage.SetTimeSinceLastLogin();
        Storage.AddSession();
        Storage.SetLastLoginDate();
        Storage.Save();

        Storage.SetInt(DataNames.BadAttemptsNumber, 0);
        if (Factory.AudioObject is null)
        {
            Factory.CreateAudio();
        }

        InitGameWorld();

        if (OfflineTime.Elapsed(Runtime.LocalTime, Storage.GetLastRewardTakingTime()) > OfflineTime.StartUpThreshold
            && Storage.GetInt(DataNames.IsTutorialComplete) != 0)
        {
            _stateMachine.Enter<OfflineRewardState, bool>(false);
        }
        else
        {
            _stateMachine.Enter<GoalPreviewState>();
        }
    }
}
