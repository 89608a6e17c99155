using Burrow.Engine;
using Burrow.Game.Core;

namespace Burrow.Game.Content.Scenes;

/// <summary>Registers the game's scenes by name, with the templates they refer to.</summary>
public static class GameScenes
{
    public static void Register(Runtime runtime)
    {
        runtime.Templates.Register(LoadingScene.AppManagerTemplatePath, LoadingScene.BuildAppManager);
        runtime.Scenes.Register(BootstrapState.InitialSceneName, LoadingScene.Build);
    }
}
