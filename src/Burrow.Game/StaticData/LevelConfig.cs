namespace Burrow.Game.StaticData;

/// <summary>One level of the level list.</summary>
public class LevelConfig
{
    /// <summary>Asset path of the level's block layout (a <see cref="LevelLayout"/> file and the template of that path).</summary>
    public string LevelElementsPath = string.Empty;

    public string SceneName = string.Empty;

    /// <summary>Asset path of the level's goal (a <see cref="GoalLayout"/> file and the template of that path).</summary>
    public string GoalPath = string.Empty;

    public SkyboxConfig Skybox = new();

    public int CellCount = 10;

    /// <summary>Coins added when the player leaves the completed level.</summary>
    public int LevelReward = 10;

    /// <summary>Cell-content ids handed to the goal's chests, the i-th id to the i-th chest.</summary>
    public int[] ChestReward = [];
}
