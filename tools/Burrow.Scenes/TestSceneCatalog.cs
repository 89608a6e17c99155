using Burrow.Engine;

namespace Burrow.Scenes;

/// <summary>Developer scenes selectable with --scene NAME, for looking at one engine facility or a sheet of the game's looks in the window.</summary>
public static class TestSceneCatalog
{
    /// <summary>Name → builder of the scene's objects.</summary>
    public static readonly IReadOnlyDictionary<string, Action<Runtime>> Scenes = new Dictionary<string, Action<Runtime>>(StringComparer.Ordinal)
    {
        ["physics"] = PhysicsTestScene.Build,
        ["ui"] = UiTestScene.Build,
        ["level-complete"] = LevelCompleteTestScene.Build,
        [ShovelSheetScene.Name] = ShovelSheetScene.Build,
        [BlockSheetScene.Name] = BlockSheetScene.Build,
        [ShovelIconSheetScene.Name] = ShovelIconSheetScene.Build,
    };
}
