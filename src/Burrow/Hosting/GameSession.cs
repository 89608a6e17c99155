using Burrow.Engine;
using Burrow.Engine.Diagnostics;
using Burrow.Engine.Objects;
using Burrow.Engine.Storage;
using Burrow.Game.Content.Scenes;
using Burrow.Game.Core;
using Burrow.Game.Localisation;
using Burrow.Game.Platform.LocalAds;
using Burrow.Game.Settings;
using Burrow.Game.StaticData;
using Burrow.Game;
using Burrow.Launch;
using Burrow.Settings;

namespace Burrow.Hosting;

/// <summary>
/// One run of the desktop program: fills a fresh runtime with the game (or a tool's scene) the same way for the window
/// and for headless runs, over the data folder's services, counting errors in the run's tally.
/// </summary>
public sealed class GameSession(LaunchOptions options, DesktopServices services, ErrorTally errors)
{
    private Runtime? _runtime;
    private DesktopSettingsFile? _preferences;

    public LaunchOptions Options => options;

    /// <summary>The error lines of the run so far.</summary>
    public ErrorTally Errors => errors;

    /// <summary>The data folder's settings store, whatever store the run saves to.</summary>
    public FileSettingsStore FolderStore => services.Settings;

    /// <summary>The data folder the run keeps its files in: the log, the saved progress, the desktop settings.</summary>
    public string DataFolder => services.Settings.Folder;

    /// <summary>The data folder's settings file (the window's and the game's settings), read on first use.</summary>
    public DesktopSettingsFile Preferences
    {
        get
        {
            if (_preferences is null)
            {
                _preferences = new DesktopSettingsFile(DataFolder);
                _preferences.Load();
            }

            return _preferences;
        }
    }

    /// <summary>
    /// The settings store the run saves to, when not the data folder's: the scratch record of a level trial, or a
    /// store that lets the bot inspect every save. Set before <see cref="Start"/>.
    /// </summary>
    public ISettingsStore? Store { get; set; }

    /// <summary>The store the run saves to: <see cref="Store"/> or the data folder's.</summary>
    public ISettingsStore ActiveStore => Store ?? services.Settings;

    /// <summary>A scene to open instead of the game, with the builder of its objects; null: the game. Set before <see cref="Start"/>.</summary>
    public (string Name, Action<Runtime> Build)? Scene { get; set; }

    /// <summary>Why the game stopped itself during the run (a level it could not build), or null.</summary>
    public string? StopReason => _runtime?.StopReason;

    public void Start(Runtime runtime)
    {
        _runtime = runtime;
        runtime.Errors = errors;
        services.ApplyTo(runtime);
        if (Store is not null)
        {
            runtime.Settings = Store;
        }

        // The player's settings; a replay plays on the defaults, which it needs nothing of.
        SettingsService.Of(runtime).File = new GameSettingsFile(Preferences);
        StartGame(runtime, options.DeveloperTools, options.LanguageCode, options.Ads with { Seed = options.Seed }, options.Level is not null, Scene);
    }

    /// <summary>
    /// Fills <paramref name="runtime"/>, whose settings store, clock and back ends are set, with the game as the
    /// player's program runs it (or with a tool's <paramref name="scene"/>): what a run and its replay share.
    /// </summary>
    public static void StartGame(Runtime runtime, bool developerTools, string? language, LocalAdSettings ads, bool levelTrial, (string Name, Action<Runtime> Build)? scene = null)
    {
        // A player's game logs a faulty behaviour once and plays on without it; tests keep the default and fail.
        runtime.Callbacks.Policy = CallbackErrorPolicy.LogAndDisable;
        DeveloperTools.Of(runtime).Enabled = developerTools;
        DeveloperTools.Of(runtime).LevelRebuild = levelTrial;
        if (language is not null)
        {
            DeviceLanguage.Of(runtime).Code = language;
        }

        AdMediation.For(runtime).Service = new LocalAdNetwork(runtime, ads);
        GameScenes.Register(runtime);
        var first = BootstrapState.InitialSceneName;
        if (scene is { } chosen)
        {
            runtime.Scenes.Register(chosen.Name, chosen.Build);
            first = chosen.Name;
        }

        runtime.Scenes.LoadImmediately(first);
    }

    /// <summary>
    /// Checks the authored files and that every template path and scene name they name is registered; throws a
    /// <see cref="ContentException"/> naming the first fault. Runs on a scratch runtime before the real one exists.
    /// </summary>
    public static void CheckContent()
    {
        // The files first: registering the templates reads them and would trip over a fault without naming it. The
        // names the files use are then held against what was registered without checking every file again.
        GameContent.Check(ContentFiles.Default);
        var scratch = new Runtime();
        GameScenes.Register(scratch);
        GameContent.CheckRegistered(ContentFiles.Default, scratch.Templates, scratch.Scenes);
    }

    /// <summary>Type name of the game's active state, or "none" before the game started (or in a tool's scene).</summary>
    public static string ActiveStateName(Runtime runtime) =>
        runtime.FindObjectOfType<AppManager>(includeInactive: true)?.Game?.StateMachine.ActiveState?.GetType().Name ?? "none";
}
