using Burrow.Engine;

namespace Burrow.TestScenes;

/// <summary>Developer scenes selectable with --scene NAME, for looking at one engine facility in the window.</summary>
public static class TestSceneCatalog
{
    /// <summary>Name → builder of the scene's objects.</summary>
    public static readonly IReadOnlyDictionary<string, Action<Runtime>> Scenes = new Dictionary<string, Action<Runtime>>(StringComparer.Ordinal)
    {
        ["physics"] = PhysicsTestScene.Build,
        ["ui"] = UiTestScene.Build,
        ["level-complete"] = LevelCompleteTestScene.Build,
        [Game.Content.Scenes.ShovelSheetScene.Name] = Game.Content.Scenes.ShovelSheetScene.Build,
        [Game.Content.Scenes.BlockSheetScene.Name] = Game.Content.Scenes.BlockSheetScene.Build,
        [Game.Content.Scenes.ShovelIconSheetScene.Name] = Game.Content.Scenes.ShovelIconSheetScene.Build,
    };
}
