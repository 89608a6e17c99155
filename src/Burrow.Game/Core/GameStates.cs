using Burrow.Engine;
using Burrow.Game.LevelFlow;
using Burrow.Game.MergePhase;
using Burrow.Game.Persistence;
using Burrow.Game.StaticData;
using Burrow.Game.Tutorial;
using Burrow.Game.UI;

namespace Burrow.Game.Core;

/// <summary>The game's states, one of each, in the order the state machine is built over them: the written ones, then the installed screens'.</summary>
public static class GameStates
{
    public static IReadOnlyList<IExitableState> Build(
        GameStateMachine machine,
        SceneLoader sceneLoader,
        ICoroutineRunner coroutineRunner,
        AllServices services,
        Runtime runtime)
    {
        // Bootstrap first: its constructor registers the services the later states read from the container.
        var bootstrap = new BootstrapState(machine, sceneLoader, services, runtime);
        var storage = services.Single<IStorage>();
        var factory = services.Single<IGameFactory>();
        var staticData = services.Single<IStaticDataService>();
        var mergePhase = new LevelStartEntry(new TutorialEntry(storage));
        IExitableState[] written =
        [
            bootstrap,
            new LoadProgressState(machine, storage, coroutineRunner),
            new LoadLevelState(machine, sceneLoader, storage, factory, staticData, runtime),
            new ReloadState(machine, sceneLoader, storage, factory, staticData, runtime),
            new LoadNextLevelState(machine, sceneLoader, storage, factory, staticData, runtime),
            new MergeState(machine, factory, storage),
            new DropState(factory),
            new FinishLevelState(factory, storage, staticData, coroutineRunner, machine),
            new FailState(coroutineRunner, machine, factory, storage, runtime.Clock),
            new ApplicationQuitState(storage),
            new ApplicationPauseState(storage),
            new GoalPreviewState(coroutineRunner, machine, factory, storage, mergePhase, runtime),
            new TutorialPhase1State(machine, factory, storage),
            new TutorialPhase2State(machine, factory, storage, staticData),
            new TutorialPhase3State(machine, factory, storage),
            new TutorialLevel2State(machine, factory, storage),
            new ShovelRewardState(coroutineRunner, machine, staticData, factory, storage, mergePhase),
            new OfflineRewardState(machine, storage, factory, runtime.LocalTime),
        ];
        var sliceServices = new ScreenSliceServices
        {
            StateMachine = machine,
            Storage = storage,
            StaticData = staticData,
            Factory = factory,
            CoroutineRunner = coroutineRunner,
            Runtime = runtime,
            LevelStart = mergePhase,
        };
        // A designer's try of one level opens on its board: no level-start screen stands in the way.
        var levelStartScreens = !DeveloperTools.Of(runtime).LevelRebuild;
        return [.. written, .. InstalledStates(ScreenSlices.Of(runtime).Installed, sliceServices, levelStartScreens)];
    }

    /// <summary>The installed slices' states after the written ones, each level-start screen joining the way to the board in that order.</summary>
    private static List<IExitableState> InstalledStates(IReadOnlyList<ScreenSlice> slices, ScreenSliceServices services, bool levelStartScreens)
    {
        var states = new List<IExitableState>();
        for (var i = 0; i < slices.Count; i++)
        {
            foreach (var state in slices[i].States(services))
            {
                states.Add(state);
                if (levelStartScreens && state is ILevelStartScreen screen)
                {
                    services.LevelStart.Add(screen);
                }
            }
        }

        return states;
    }
}
