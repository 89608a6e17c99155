using Burrow.Engine.Hosting;
using Burrow.Engine.Objects;
using Burrow.Engine.Storage;
using Burrow.Game.Analytics;
using Burrow.Game.Content.Scenes;
using Burrow.Game.Core;
using Burrow.Game.Factory;
using Burrow.Game.Persistence;
using Burrow.Game.Rewards;
using Burrow.Game.Tools;

namespace Burrow.Tests.Scenarios;

/// <summary>
/// The real game in the headless host over a fresh in-memory settings store and in-memory analytics, started from
/// the loading scene. Disposing destroys every object, so single-instance slots are free for the next run.
/// </summary>
public sealed class GameScenario : IDisposable
{
    private GameScenario(HeadlessHost host, MemorySettingsStore store, MemoryPrimaryAnalyticsBackend primary, MemorySecondaryAnalyticsBackend secondary)
    {
        Host = host;
        Store = store;
        Primary = primary;
        Secondary = secondary;
    }

    public HeadlessHost Host { get; }

    public MemorySettingsStore Store { get; }

    public MemoryPrimaryAnalyticsBackend Primary { get; }

    public MemorySecondaryAnalyticsBackend Secondary { get; }

    public GameStateMachine Machine =>
        Host.Runtime.FindObjectOfType<AppManager>(includeInactive: true)?.Game?.StateMachine
        ?? throw new InvalidOperationException("the game has not started");

    public IExitableState? ActiveState => Host.Runtime.FindObjectOfType<AppManager>(includeInactive: true)?.Game?.StateMachine.ActiveState;

    public IStorage Storage => AllServices.Container.Single<IStorage>();

    public IGameFactory Factory => AllServices.Container.Single<IGameFactory>();

    /// <summary>
    /// Starts the game. <paramref name="savedGame"/>, when given, edits a new record that is saved to the store
    /// first, so the game starts from that saved progress. <paramref name="clock"/>, when given, is the local clock
    /// the saved record is written on and the offline reward reads (until the scenario is disposed).
    /// </summary>
    public static GameScenario Start(Action<IStorage>? savedGame = null, int seed = 1, bool developerTools = false, int width = 540, int height = 960, TimeProvider? clock = null)
    {
        var store = new MemorySettingsStore();
        SettingsStore.Current = store;
        OfflineTime.Clock = clock ?? TimeProvider.System;
        if (savedGame is not null)
        {
            var record = new Storage(DataNames.GameName, SaveMode.Delayed, store, clock ?? TimeProvider.System);
            savedGame(record);
            record.Save();
        }

        var primary = new MemoryPrimaryAnalyticsBackend();
        var secondary = new MemorySecondaryAnalyticsBackend();
        AnalyticsBackends.Primary = primary;
        AnalyticsBackends.Secondary = secondary;

        var host = new HeadlessHost(seed, width: width, height: height);
        DeveloperTools.Enabled = developerTools;
        GameScenes.Register(host.Runtime);
        host.Runtime.Scenes.LoadImmediately(BootstrapState.InitialSceneName);
        return new GameScenario(host, store, primary, secondary);
    }

    /// <summary>Runs frames until <typeparamref name="TState"/> is the active state; false if it never became so.</summary>
    public bool RunUntilState<TState>(int maxFrames = 600)
        where TState : IExitableState => Host.RunUntil(() => ActiveState is TState, maxFrames);

    public void Dispose()
    {
        OfflineTime.Clock = TimeProvider.System;
        var objects = new List<GameObject>(Host.Runtime.Objects);
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].Transform.Parent is null)
            {
                Host.Runtime.DestroyImmediate(objects[i]);
            }
        }
    }
}
