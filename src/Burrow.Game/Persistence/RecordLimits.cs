using Burrow.Game.StaticData;

namespace Burrow.Game.Persistence;

/// <summary>
/// What values the game can play from, taken from the authored configuration: the reachable level indexes, the
/// highest shovel level, the largest board and the content ids a cell can hold.
/// </summary>
public sealed class RecordLimits
{
    private readonly IStaticDataService _staticData;

    public RecordLimits(IStaticDataService staticData)
    {
        _staticData = staticData;
        var repeat = staticData.ForRepeatGameFromLevelNumber();
        var count = 0;
        var largestBoard = 0;
        while (staticData.ForLevel(count) is { } level)
        {
            largestBoard = Math.Max(largestBoard, level.CellCount);
            count++;
        }

        LargestBoard = largestBoard;

        // A new game starts at index 1; index 0 is reached only when the repeat loop starts there.
        FirstLevel = Math.Min(1, Math.Max(0, repeat));
        LastLevel = Math.Max(FirstLevel, count - 1);
        RepeatLevel = Math.Clamp(repeat, FirstLevel, LastLevel);

        var highest = 0;
        while (staticData.ForCellContent(highest + 1) is not null)
        {
            highest++;
        }

        HighestShovelLevel = Math.Max(1, highest);
    }

    /// <summary>
    /// The highest coin total or count a record may hold: far above what any player reaches, and far enough below the
    /// int range that the game's additions to it (rewards, one more attempt or session) cannot wrap it negative.
    /// </summary>
    public const int MaxCount = 1_000_000_000;

    public int FirstLevel { get; }

    public int LastLevel { get; }

    /// <summary>Where a stored level outside the list goes on: the level the game repeats from.</summary>
    public int RepeatLevel { get; }

    public int HighestShovelLevel { get; }

    /// <summary>The most cells a level of the list has: the board keys past it are never read.</summary>
    public int LargestBoard { get; }

    /// <summary>0 (empty) or an id the configuration knows.</summary>
    public bool IsCellContentId(int id) => id == 0 || (id > 0 && _staticData.ForCellContent(id) is not null);
}
