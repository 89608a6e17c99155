using Burrow.Engine.Hosting;
using Burrow.Engine.Objects;
using Burrow.Game.Content.Scenes;
using Burrow.Game.Core;

namespace Burrow.Tests.Game.Core;

[Collection(GlobalGameState.Name)]
public class StartUpTests
{
    [Fact]
    public void TheLoadingSceneStartsTheGameInItsFirstFrameAndRegistersTheMachine()
    {
        var host = StartedHost();
        var app = Assert.Single(AppManagers(host));
        Assert.Null(app.Game);
        host.Step();
        var machine = app.Game!.StateMachine;
        Assert.IsType<LoadProgressState>(machine.ActiveState);
        Assert.Same(machine, AllServices.Container.Single<IGameStateMachine>());
    }

    [Fact]
    public void ARunnerInALaterSceneCreatesNoSecondAppManager()
    {
        var host = StartedHost();
        host.Runtime.Scenes.Register("second", rt =>
        {
            new GameObject(rt, "runner").AddComponent<GameRunner>().BootstrapperPrefab = LoadingScene.AppManagerTemplatePath;
            new GameObject(rt, "another runner").AddComponent<GameRunner>().BootstrapperPrefab = LoadingScene.AppManagerTemplatePath;
        });
        host.Step();
        var app = Assert.Single(AppManagers(host));
        var loaded = 0;
        new SceneLoader(app).Load("second", () => loaded++);
        Assert.True(host.RunUntil(() => loaded > 0, 10));
        Assert.Same(app, Assert.Single(AppManagers(host)));
        Assert.Null(host.Runtime.FindObjectOfType<LoadingHop>());
        Assert.IsType<LoadProgressState>(app.Game!.StateMachine.ActiveState);
    }

    [Fact]
    public void SceneLoaderWithoutCallbackLoadsTheSceneAndWithOneCallsItOnceTheSceneIsBuilt()
    {
        var host = StartedHost();
        host.Runtime.Scenes.Register("target", rt => new GameObject(rt, "marker"));
        host.Step();
        var loader = new SceneLoader(Assert.Single(AppManagers(host)));

        // The loading screen's dots run a routine of their own until the scene is replaced.
        var before = host.Runtime.Routines.RunningCount;
        loader.Load("target");
        Assert.Equal(before + 1, host.Runtime.Routines.RunningCount);
        Assert.True(host.RunUntil(() => host.Runtime.Routines.RunningCount == 0, 10));
        Assert.Equal("target", host.Runtime.Scenes.ActiveSceneName);
        Assert.NotNull(FindMarker(host));

        var calls = 0;
        var markerSeen = false;
        loader.Load("target", () =>
        {
            calls++;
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
            if (go.Name == "marker" && !go.IsDestroyed)
            {
                return go;
            }
        }

        return null;
    }
}
