using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Game.Content.Scenes;

namespace Burrow.Scenes;

/// <summary>
/// The game as it starts, with the level-complete menu opened over the first level once it is playable, as the
/// finish state opens it: header, three collected rewards, the sweeping multiplier cursor. Press its reward button
/// to see the advertisement.
/// </summary>
public static class LevelCompleteTestScene
{
    public static void Build(Runtime runtime)
    {
        LoadingScene.Build(runtime);
        var preview = new GameObject(runtime, "LevelCompletePreview");
        preview.AddComponent<LevelCompletePreview>();
        runtime.DontDestroyOnLoad(preview);
    }
}
