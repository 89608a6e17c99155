using Burrow.Game.StaticData;

namespace Burrow.Game.LevelFlow;

/// <summary>Scene names of the level list.</summary>
public static class LevelScenes
{
    /// <summary>The scene of the level at <paramref name="levelIndex"/>; a stored level outside the list is a content error.</summary>
    public static string SceneNameOf(IStaticDataService staticData, int levelIndex) =>
        (staticData.ForLevel(levelIndex)
            ?? throw new InvalidOperationException($"the stored level {levelIndex} has no entry in the level list")).SceneName;
}
