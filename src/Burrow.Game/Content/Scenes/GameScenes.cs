using Burrow.Engine;
using Burrow.Game.Audio;
using Burrow.Game.Board;
using Burrow.Game.CameraRig;
using Burrow.Game.Core;
using Burrow.Game.Rewards.Offers;
using Burrow.Game.Dig;
using Burrow.Game.StaticData;
using Burrow.Game.UI.Kit;
using Burrow.Game.UI.Leaderboard;

namespace Burrow.Game.Content.Scenes;

/// <summary>
/// Registers the game's content with a runtime in one place: every template builder, the start scene and one
/// scene per distinct scene name of the level list.
/// </summary>
public static class GameScenes
{
    public static void Register(Runtime runtime)
    {
        runtime.EventSystem.BurstGapSeconds = ScreenFlow.Read(ContentFiles.Default).PressBurstGap;
        runtime.Templates.Register(LoadingScene.AppManagerTemplatePath, LoadingScene.BuildAppManager);
        runtime.Templates.Register(SceneLoader.CurtainTemplatePath, LoadingScene.BuildCurtain);
        RegisterTemplates(runtime);
        runtime.Scenes.Register(BootstrapState.InitialSceneName, LoadingScene.Build);
        RegisterLevelScenes(runtime);
    }

    private static void RegisterTemplates(Runtime runtime)
    {
        BoardTemplates.Register(runtime);
        AdvGiftTemplate.Register(runtime);
        DigTemplates.Register(runtime);
        CameraRigTemplate.Register(runtime);
        AudioTemplate.Register(runtime);
        ExtraRewardIconTemplate.Register(runtime);
        LeaderboardBuilder.Register(runtime);
    }

    private static void RegisterLevelScenes(Runtime runtime)
    {
        var staticData = new StaticDataService();
        staticData.LoadGameConfig();
        for (var index = 0; staticData.ForLevel(index) is { } level; index++)
        {
            // Levels may share a scene; the registry keeps one builder per name.
            runtime.Scenes.Register(level.SceneName, LevelScene.Build);
        }
    }
}
