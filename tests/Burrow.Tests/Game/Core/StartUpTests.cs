/*
 * Follows the game's start from its first scene to level loading, and tests the scene loader by
 * itself with a made-up scene. StartedHost loads the first scene but runs no frame, so a test can
 * look at the state before and after the first step. The loader test builds its own host,
 * registers a scene holding a single marker object, and finds that marker to tell whether the
 * scene was built.
 */
using Burrow.Engine.Hosting;
using Burrow.Engine.Objects;
using Burrow.Game;
using Burrow.Game.Content.Scenes;
using Burrow.Game.Core;
using Burrow.Game.Factory;
using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;
using Burrow.Game.StaticData;

namespace Burrow.Tests.Game.Core;

public class StartUpTests
{
    [Fact]
    public void TheLoadingSceneStartsTheGameAndReachesLevelLoadingInItsFirstFrameWithEveryServiceRegistered()
    {
        var host = StartedHost();
        var app = Assert.Single(AppManagers(host));
        // Loading the scene only creates the manager; the game itself appears during the first
        // step.
        Assert.Null(app.Game);
        host.Step();
        var machine = app.Game!.StateMachine;
        Assert.IsType<LoadLevelState>(machine.ActiveState);

        var services = AllServices.Container;
        Assert.Same(machine, services.Single<IGameStateMachine>());
        // IsType demands the exact class, so a substitute or a subclass registered under the
        // interface would fail here.
        Assert.IsType<StaticDataService>(services.Single<IStaticDataService>());
        Assert.IsType<Storage>(services.Single<IStorage>());
        Assert.IsType<AssetProvider>(services.Single<IAssetProvider>());
        Assert.IsType<GameFactory>(services.Single<IGameFactory>());
    }

    [Fact]
    public void SceneLoaderWithoutCallbackLoadsTheSceneAndWithOneCallsItOnceTheSceneIsBuilt()
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("target", rt => new GameObject(rt, "marker"));
        var runner = new GameObject(host.Runtime, "runner").AddComponent<Runner>();
        // The loader runs its routine on this object, so it has to outlive the scene being
        // replaced.
        host.Runtime.DontDestroyOnLoad(runner.GameObject);
        var loader = new SceneLoader(runner, host.Runtime);

        // The loading screen's dots run a routine of their own until the scene is replaced.
        var before = host.Runtime.Routines.RunningCount;
        loader.Load("target");
        Assert.Equal(before + 1, host.Runtime.Routines.RunningCount);
        // Waiting for zero covers the load's own routine and those counted before it, so the old
        // scene's routines must have ended too.
        Assert.True(host.RunUntil(() => host.Runtime.Routines.RunningCount == 0, 10));
        Assert.Equal("target", host.Runtime.Scenes.ActiveSceneName);
        Assert.NotNull(FindMarker(host));

        var calls = 0;
        var markerSeen = false;
        loader.Load("target", () =>
        {
            calls++;
            // Looked up inside the callback, because a check after the ten steps could not tell
            // whether the scene was ready when the callback ran.
            markerSeen = FindMarker(host) is not null;
        });
        host.Step(10);
        Assert.Equal(1, calls);
        Assert.True(markerSeen);
    }

    private static HeadlessHost StartedHost()
    {
        var host = new HeadlessHost();
        GameScenes.Register(host.Runtime);
        // The scenes must be registered first, as this one is loaded by name.
        host.Runtime.Scenes.LoadImmediately(BootstrapState.InitialSceneName);
        return host;
    }

    private static List<AppManager> AppManagers(HeadlessHost host)
    {
        var list = new List<AppManager>();
        host.Runtime.FindObjectsOfType(list, includeInactive: true);
        return list;
    }

    private static GameObject? FindMarker(HeadlessHost host)
    {
        foreach (var go in host.Runtime.Objects)
        {
            // Destroyed objects are passed over, so a marker from a replaced scene is not taken
            // for the new one.
            if (go.Name == "marker" && !go.IsDestroyed)
            {
                return go;
            }
        }

        return null;
    }

    private sealed class Runner : Behaviour, ICoroutineRunner
    {
    }
}
