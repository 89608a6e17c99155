using Burrow.Game.StaticData;

namespace Burrow.Game.Challenges;

/// <summary>
/// What a daily challenge may be drawn from (authored in "StaticData/GameData/DailyChallenge"): a span of the level
/// list, and a starting board of a few low shovels.
/// </summary>
public sealed class DailyChallengeRules
{
    public const string DataPath = "StaticData/GameData/DailyChallenge";

    /// <summary>The first level entry a challenge may be played on; the tutorial's levels lie before it.</summary>
    public int FirstLevelEntry = 2;

    /// <summary>The last level entry a challenge may be played on.</summary>
    public int LastLevelEntry = 2;

    public int MinShovels = 1;

    public int MaxShovels = 1;

    /// <summary>The highest shovel level on a challenge's starting board.</summary>
    public int MaxShovelLevel = 1;

    /// <summary>The rules from <paramref name="content"/>, held against the same content's level and shovel lists.</summary>
    public static DailyChallengeRules Read(ContentFiles content)
    {
        var data = new StaticDataService(content);
        data.LoadGameConfig();
        data.LoadCellContentInfo();
        return Read(content, data);
    }

    /// <summary>
    /// The rules from <paramref name="content"/>, held against the level list and the shovel list of
    /// <paramref name="data"/> (loaded); a rule they cannot meet is a <see cref="ContentException"/> naming it.
    /// </summary>
    public static DailyChallengeRules Read(ContentFiles content, IStaticDataService data)
    {
        var rules = content.Read<DailyChallengeRules>(DataPath);
        var file = ContentFiles.FileName(DataPath);
        if (rules.FirstLevelEntry < 0 || data.ForLevel(rules.FirstLevelEntry) is null)
        {
            throw new ContentException(file, nameof(FirstLevelEntry), $"{rules.FirstLevelEntry} is not in the level list");
        }

        if (rules.LastLevelEntry < rules.FirstLevelEntry || data.ForLevel(rules.LastLevelEntry) is null)
        {
            throw new ContentException(file, nameof(LastLevelEntry), $"{rules.LastLevelEntry} is not in the level list at or after {nameof(FirstLevelEntry)}");
        }

        if (rules.MinShovels < 1 || rules.MaxShovels < rules.MinShovels)
        {
            throw new ContentException(file, nameof(MaxShovels), $"the shovels run from {nameof(MinShovels)} {rules.MinShovels} (at least 1) to {nameof(MaxShovels)} {rules.MaxShovels}");
        }

        for (var i = rules.FirstLevelEntry; i <= rules.LastLevelEntry; i++)
        {
            if (data.ForLevel(i)!.CellCount < rules.MaxShovels)
            {
                throw new ContentException(file, nameof(MaxShovels), $"{rules.MaxShovels} shovels do not fit on level entry {i}'s {data.ForLevel(i)!.CellCount} cells");
            }
        }

        if (rules.MaxShovelLevel < 1 || rules.MaxShovelLevel > data.ForShovelInfo().ShovelConfigs.Length)
        {
            throw new ContentException(file, nameof(MaxShovelLevel), $"{rules.MaxShovelLevel} is no shovel level (1 to {data.ForShovelInfo().ShovelConfigs.Length})");
        }

        return rules;
    }
}
