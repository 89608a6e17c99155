using Burrow.Engine;
using Burrow.Game.Content.Scenes;
using Burrow.Game.Core;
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
    }

    /// <summary>Type name of the game's active state, or "none" before the game started (or in a test scene).</summary>
    public static string ActiveStateName(Runtime runtime) =>
        runtime.FindObjectOfType<AppManager>(includeInactive: true)?.Game?.StateMachine.ActiveState?.GetType().Name ?? "none";
}
