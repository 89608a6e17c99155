/*
 * Reads three content assets into memory and serves them by level index, content id or shovel
 * level. Each load reads its asset, checks it in local variables and assigns the fields last, so a
 * load that throws leaves the earlier data in place. The lookups only read those fields and never
 * trigger a load, so the matching load has to run first. Lookups differ on an unknown key: levels
 * and cell contents give null, while shovel rewards fall back to the nearest entry.
 */
namespace Burrow.Game.StaticData;

/// <summary>
/// Loads the three configuration assets from the content files and answers lookups. Content that the game cannot run
/// on (a missing or unreadable asset, a content id carried twice, an empty reward list) throws a
/// <see cref="ContentException"/> from the load that meets it.
/// </summary>
public class StaticDataService : IStaticDataService
{
    public const string GameDataPath = "StaticData/GameData/GameConfig";
    public const string ShovelInfoDataPath = "StaticData/CellContentData/CellContentInfo";
    public const string RewardForShovelDataPath = "StaticData/RewardsData/RewardForShovelConfig";

    private readonly Dictionary<int, CellContentConfig> _cellContentConfigs = new();
    private CellContentInfo _cellContentInfo = new();
    private Reward[] _rewardConfigs = [];
    private GameConfig _gameConfig = new();
    private readonly ContentFiles _content;

    /// <summary>Static data from the content shipped beside the program.</summary>
    public StaticDataService()
        : this(ContentFiles.Default)
    {
    }

    public StaticDataService(ContentFiles content) => _content = content;

    public void LoadGameConfig()
    {
        var config = _content.Read<GameConfig>(GameDataPath);
        RequireEntries(GameDataPath, nameof(GameConfig.LevelConfigs), config.LevelConfigs);
        _gameConfig = config;
    }

    /// <summary>
    /// The index counts from 0: with three levels, 0 to 2 find a config, while -1 and 3 give null.
    /// </summary>
    public LevelConfig? ForLevel(int levelIndex) =>
        levelIndex >= 0 && levelIndex < _gameConfig.LevelConfigs.Length ? _gameConfig.LevelConfigs[levelIndex] : null;

    /// <summary>Maps every id of the shovel, gift and ad-gift lists to its config; an id carried twice stops the start-up.</summary>
    public void LoadCellContentInfo()
    {
        var info = _content.Read<CellContentInfo>(ShovelInfoDataPath);
        var file = ContentFiles.FileName(ShovelInfoDataPath);
        if (info.ShovelCountsToNextPurchaseLevel is null)
        {
            throw new ContentException(file, nameof(CellContentInfo.ShovelCountsToNextPurchaseLevel), "is null");
        }

        // Both maps are filled together across the three lists, so ids must be unique between
        // lists as well as within one. The owners map remembers where each id was first seen, for
        // the error message.
        var configs = new Dictionary<int, CellContentConfig>();
        var owners = new Dictionary<int, string>();
        AddConfigs(configs, owners, nameof(CellContentInfo.ShovelConfigs), info.ShovelConfigs);
        AddConfigs(configs, owners, nameof(CellContentInfo.GiftConfigs), info.GiftConfigs);
        AddConfigs(configs, owners, nameof(CellContentInfo.AdvGiftConfigs), info.AdvGiftConfigs);

        _cellContentInfo = info;
        // Reached only once every list has passed; clearing first drops ids from an earlier load,
        // which would otherwise linger or make Add throw.
        _cellContentConfigs.Clear();
        foreach (var pair in configs)
        {
            _cellContentConfigs.Add(pair.Key, pair.Value);
        }
    }

    public CellContentInfo ForShovelInfo() => _cellContentInfo;

    public CellContentConfig? ForCellContent(int id) => _cellContentConfigs.GetValueOrDefault(id);

    public void LoadRewardForShovelConfigs()
    {
        var config = _content.Read<RewardForShovelConfig>(RewardForShovelDataPath);
        RequireEntries(RewardForShovelDataPath, nameof(RewardForShovelConfig.RewardForLevels), config.RewardForLevels);
        // An empty array would leave ForShovelReward with an upper bound of -1, and Math.Clamp
        // throws when the maximum is below the minimum.
        if (config.RewardForLevels.Length == 0)
        {
            throw new ContentException(ContentFiles.FileName(RewardForShovelDataPath), nameof(RewardForShovelConfig.RewardForLevels), "is empty; it needs at least one reward");
        }

        for (var i = 0; i < config.RewardForLevels.Length; i++)
        {
            if (config.RewardForLevels[i].СellContentIds is null)
            {
                throw new ContentException(ContentFiles.FileName(RewardForShovelDataPath), $"RewardForLevels[{i}].СellContentIds", "is null");
            }
        }

        _rewardConfigs = config.RewardForLevels;
    }

    /// <summary>
    /// Clamps out-of-range ids to the ends: with three rewards, -1 gives entry 0 and 7 gives entry
    /// 2.
    /// </summary>
    public Reward ForShovelReward(int id) => _rewardConfigs[Math.Clamp(id, 0, _rewardConfigs.Length - 1)];

    public int ForRepeatGameFromLevelNumber() => _gameConfig.RepeatGameFromLevel;

    /// <summary>
    /// Rejects a null list or a null element, naming its index; an empty list passes, so a caller
    /// that needs entries checks the length itself.
    /// </summary>
    private static void RequireEntries<T>(string assetPath, string list, T[]? entries)
        where T : class
    {
        if (entries is null)
        {
            throw new ContentException(ContentFiles.FileName(assetPath), list, "is null");
        }

        for (var i = 0; i < entries.Length; i++)
        {
            if (entries[i] is null)
            {
                throw new ContentException(ContentFiles.FileName(assetPath), $"{list}[{i}]", "is null");
            }
        }
    }

    private static void AddConfigs(Dictionary<int, CellContentConfig> configs, Dictionary<int, string> owners, string list, CellContentConfig[]? entries)
    {
        RequireEntries(ShovelInfoDataPath, list, entries);
        for (var i = 0; i < entries!.Length; i++)
        {
            var entry = $"{list}[{i}]";
            // TryAdd keeps the first config and returns false on a repeat. If ShovelConfigs[4] and
            // GiftConfigs[0] both carry id 5, the error names GiftConfigs[0] as the entry and
            // ShovelConfigs[4] as the carrier.
            if (!configs.TryAdd(entries[i].Id, entries[i]))
            {
                throw new ContentException(ContentFiles.FileName(ShovelInfoDataPath), entry, $"id {entries[i].Id} is already carried by {owners[entries[i].Id]}");
            }

            owners.Add(entries[i].Id, entry);
        }
    }
}
