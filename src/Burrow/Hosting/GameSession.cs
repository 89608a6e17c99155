using Burrow.Engine;
using Burrow.Game.Content.Scenes;
using Burrow.Game.Core;
using Burrow.Game.StaticData;
using Burrow.Game.Tools;
using Burrow.Launch;
using Burrow.TestScenes;

namespace Burrow.Hosting;

/// <summary>Fills a fresh runtime with the game (or a developer test scene) the same way for the window and for headless runs.</summary>
public static class GameSession
{
    public static void Start(Runtime runtime, LaunchOptions options)
    {
        DeveloperTools.Enabled = options.DeveloperTools;
        GameScenes.Register(runtime);
        var scene = BootstrapState.InitialSceneName;
        if (options.SceneName is { } name)
        {
            runtime.Scenes.Register(name, TestSceneCatalog.Scenes[name]);
            scene = name;
        }

        runtime.Scenes.LoadImmediately(scene);
        if (options.Level is not null)
        {
            LevelTrial.AddRebuildKey(runtime);
        }
    }

    /// <summary>
    /// Checks the authored files and that every template path and scene name they name is registered; throws a
    /// <see cref="ContentException"/> naming the first fault. Runs on a scratch runtime before the real one exists.
    /// </summary>
    public static void CheckContent()
    {
        var scratch = new Runtime();
        GameScenes.Register(scratch);
        ContentCheck.Run(ContentFiles.Default, scratch.Templates, scratch.Scenes);
    }

    /// <summary>Type name of the game's active state, or "none" before the game started (or in a test scene).</summary>
    public static string ActiveStateName(Runtime runtime) =>
        runtime.FindObjectOfType<AppManager>(includeInactive: true)?.Game?.StateMachine.ActiveState?.GetType().Name ?? "none";
}
