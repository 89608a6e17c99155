namespace Burrow.Game.StaticData;

/// <summary>
/// The authored configuration and its lookups. The three loads run once at bootstrap in the order
/// <see cref="LoadGameConfig"/>, <see cref="LoadCellContentInfo"/>, <see cref="LoadRewardForShovelConfigs"/>;
/// lookups come afterwards. Lookups give null (empty) for ids they do not hold.
/// </summary>
public interface IStaticDataService : IService
{
    void LoadGameConfig();

    LevelConfig? ForLevel(int levelIndex);

    void LoadCellContentInfo();

    CellContentInfo ForShovelInfo();

    CellContentConfig? ForCellContent(int id);

    void LoadRewardForShovelConfigs();

    /// <summary>The reward entry at <paramref name="id"/>, clamped into the list (below 0: the first; beyond: the last).</summary>
    Reward ForShovelReward(int id);

    int ForRepeatGameFromLevelNumber();
}
