using Burrow.Engine.Hosting;
using Burrow.Engine.Objects;
using Burrow.Engine.Storage;
using Burrow.Game;
using Burrow.Game.Analytics;
using Burrow.Game.Content.Scenes;
using Burrow.Game.Core;
using Burrow.Game.Persistence;
using Burrow.Game.Platform;
using Burrow.Game.Platform.LocalAds;

namespace Burrow.Tests.Scenarios;

/// <summary>
/// The real game in the headless host over a fresh in-memory settings store and in-memory analytics, started from
/// the loading scene. Disposing destroys every object, so single-instance slots are free for the next run.
/// </summary>
public sealed class GameScenario : IDisposable
{
    private GameScenario(HeadlessHost host, ISettingsStore store, MemoryPrimaryAnalyticsBackend primary, MemorySecondaryAnalyticsBackend secondary, ScriptedAdNetwork ads)
    {
        Host = host;
        Store = store;
        Primary = primary;
        Secondary = secondary;
        Ads = ads;
    }

    public HeadlessHost Host { get; }

    public ISettingsStore Store { get; }

    public MemoryPrimaryAnalyticsBackend Primary { get; }

    public MemorySecondaryAnalyticsBackend Secondary { get; }

    /// <summary>The advertisement service, driven by the test: nothing is ever ready until it says so.</summary>
    public ScriptedAdNetwork Ads { get; }

    /// <summary>The game's own local network with its advertisement card, when the game was started on it instead.</summary>
    public LocalAdNetwork? LocalAds { get; private init; }

    public GameStateMachine Machine =>
        Host.Runtime.FindObjectOfType<AppManager>(includeInactive: true)?.Game?.StateMachine
        ?? throw new InvalidOperationException("the game has not started");

    public IExitableState? ActiveState => Host.Runtime.FindObjectOfType<AppManager>(includeInactive: true)?.Game?.StateMachine.ActiveState;

    public IStorage Storage => AllServices.Container.Single<IStorage>();

    public IGameFactory Factory => AllServices.Container.Single<IGameFactory>();

    /// <summary>
    /// Starts the game. <paramref name="savedGame"/>, when given, edits a new record that is saved to the store
    /// first, so the game starts from that saved progress; <paramref name="editSavedText"/> then edits its saved text;
    /// <paramref name="content"/>, when given, changes the registered content (a level made for the test) before the
    /// first scene loads. <paramref name="clock"/>, when given, is the local clock the saved record is written on and
    /// the game reads. <paramref name="localAds"/>, when given, serves the advertisements from the game's own local
    /// network with those settings, its card on screen, instead of the scripted service.
    /// </summary>
    public static GameScenario Start(
        Action<IStorage>? savedGame = null,
        int seed = 1,
        bool developerTools = false,
        int width = 540,
        int height = 960,
        Func<string, string>? editSavedText = null,
        Action<Burrow.Engine.Runtime>? content = null,
        TimeProvider? clock = null,
        LocalAdSettings? localAds = null) =>
        Start(new MemorySettingsStore(), savedGame, seed, developerTools, width, height, editSavedText, content, clock, localAds);

    /// <summary>Starts the game over <paramref name="store"/> (a file store: a restart of the game on the same disk).</summary>
    public static GameScenario Start(
        ISettingsStore store,
        Action<IStorage>? savedGame = null,
        int seed = 1,
        bool developerTools = false,
        int width = 540,
        int height = 960,
        Func<string, string>? editSavedText = null,
        Action<Burrow.Engine.Runtime>? content = null,
        TimeProvider? clock = null,
        LocalAdSettings? localAds = null)
    {
        clock ??= TimeProvider.System;
        if (savedGame is not null || editSavedText is not null)
        {
            var record = new Storage(DataNames.GameName, SaveMode.Delayed, store, clock);
            savedGame?.Invoke(record);
            record.Save();
        }

        if (editSavedText is not null)
        {
            store.SetString(DataNames.GameName, editSavedText(store.GetString(DataNames.GameName)));
        }

        var primary = new MemoryPrimaryAnalyticsBackend();
        var secondary = new MemorySecondaryAnalyticsBackend();
        var host = new HeadlessHost(seed, width: width, height: height);
        host.Runtime.Settings = store;
        host.Runtime.LocalTime = clock;
        AnalyticsBackends.For(host.Runtime).Primary = primary;
        AnalyticsBackends.For(host.Runtime).Secondary = secondary;
        var ads = new ScriptedAdNetwork();
        var local = localAds is null ? null : new LocalAdNetwork(host.Runtime, localAds);
        AdMediation.For(host.Runtime).Service = local ?? (IAdMediationService)ads;
        DeveloperTools.Of(host.Runtime).Enabled = developerTools;
        GameScenes.Register(host.Runtime);
        content?.Invoke(host.Runtime);
        host.Runtime.Scenes.LoadImmediately(BootstrapState.InitialSceneName);
        return new GameScenario(host, store, primary, secondary, ads) { LocalAds = local };
    }

    /// <summary>Runs frames until <typeparamref name="TState"/> is the active state; false if it never became so.</summary>
    public bool RunUntilState<TState>(int maxFrames = 600)
        where TState : IExitableState => Host.RunUntil(() => ActiveState is TState, maxFrames);

    /// <summary>Closes the game the way the window does when the player closes it: the quit callbacks run.</summary>
    public void Quit() => Host.Runtime.Quit();

    public void Dispose()
    {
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
