using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Game.Audio;
using Burrow.Game.Core;
using Burrow.Game.Dig;
using Burrow.Game.LevelFlow;
using Burrow.Game.Localisation;
using Burrow.Game.StaticData;

namespace Burrow.Game.Content.Scenes;

/// <summary>
/// A level scene as authored: what the level needs besides the world that level loading builds into it. Its
/// <see cref="GameRunner"/> lets the scene start the game on its own; its <see cref="GameSceneManager"/> and
/// <see cref="PauseGame"/> take the application's quit and background notifications; its language detector and
/// billboard (whose picture follows the device's language) stand in it; the developer keys of a
/// development run come with the UI root that level loading creates.
/// </summary>
public static class LevelScene
{
    public static void Build(Runtime runtime)
    {
        var runner = new GameObject(runtime, "GameRunner").AddComponent<GameRunner>();
        runner.BootstrapperPrefab = LoadingScene.AppManagerTemplatePath;

        var application = new GameObject(runtime, "GameSceneManager");
        application.AddComponent<GameSceneManager>();
        application.AddComponent<PauseGame>();

        new GameObject(runtime, "LanguageDetector").AddComponent<LanguageDetector>();
        BillboardTemplate.Build(runtime, ContentFiles.Default.Read<BillboardLook>(BillboardLook.DataPath));
    }
}
