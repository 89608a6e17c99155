using System.Globalization;
using Burrow.Engine.Diagnostics;

namespace Burrow.Game.Persistence;

/// <summary>
/// Brings a record that was read but holds values the game cannot play from back into range: each offending value is
/// clamped (counts, levels) or reset (unknown cell contents to empty, an advertisement left showing), with one warning
/// line naming it. The record
/// is mended in memory; the next save writes it.
/// </summary>
public static class RecordMender
{
    /// <summary>Mends <paramref name="data"/> in place, with <paramref name="now"/> the start's local time; the number of values changed.</summary>
    public static int Mend(Data data, RecordLimits limits, DateTime now)
    {
        var mended = 0;
        data.LevelNumber = Field(nameof(Data.LevelNumber), data.LevelNumber, LevelIn(data.LevelNumber, limits), ref mended);
        data.DisplayedLevelNumber = Field(nameof(Data.DisplayedLevelNumber), data.DisplayedLevelNumber, Math.Clamp(data.DisplayedLevelNumber, 1, RecordLimits.MaxCount), ref mended);
        data.SessionCount = Field(nameof(Data.SessionCount), data.SessionCount, Math.Clamp(data.SessionCount, 0, RecordLimits.MaxCount), ref mended);
        data.Soft = Field(nameof(Data.Soft), data.Soft, Math.Clamp(data.Soft, 0, RecordLimits.MaxCount), ref mended);

        MendInt(data, DataNames.PurchasedShovelsNumber, 0, RecordLimits.MaxCount, ref mended);
        MendInt(data, DataNames.CurrentShovelLevel, 1, limits.HighestShovelLevel, ref mended);
        MendInt(data, DataNames.MaxMergedShovelLevel, 1, limits.HighestShovelLevel, ref mended);
        MendInt(data, DataNames.VideoAdShownCount, 0, RecordLimits.MaxCount, ref mended);
        MendInt(data, DataNames.BadAttemptsNumber, 0, RecordLimits.MaxCount, ref mended);

        // No advertisement is on screen when the game starts, whatever a killed run left in the record.
        MendInt(data, DataNames.IsAdShowing, 0, 0, ref mended);

        // The game reads any value but 0 as true; stored as it reads, the flag is 1.
        MendFlag(data, DataNames.IsTutorialComplete, ref mended);
        MendFlag(data, DataNames.IsMusicPlaying, ref mended);

        // A dig cannot have paid more than the coins there are; the start takes what it paid back.
        MendInt(data, DataNames.DigCoins, 0, data.Soft, ref mended);
        MendRewardTime(data, now, ref mended);
        MendBoardKeys(data, limits, ref mended);
        MendCells(data, limits, ref mended);
        return mended;
    }

    private static void MendFlag(Data data, string key, ref int mended)
    {
        if (data.Ints.TryGetValue(key, out var value) && value is not 0 and not 1)
        {
            data.Ints[key] = 1;
            Say(key, value, 1);
            mended++;
        }
    }

    // A reference time ahead of the clock (set back since, or edited) would hold the offline reward back until then.
    private static void MendRewardTime(Data data, DateTime now, ref int mended)
    {
        var saved = DateTexts.ParseDate(data.LastRewardTakingTime);
        if (saved <= now)
        {
            return;
        }

        data.LastRewardTakingTime = DateTexts.FormatDate(now);
        Log.Warning($"Saved record: {nameof(Data.LastRewardTakingTime)} = {DateTexts.FormatDate(saved)} is in the future; playing with now, {data.LastRewardTakingTime}");
        mended++;
    }

    // The board keys of cells no level has are never read, only carried from save to save.
    private static void MendBoardKeys(Data data, RecordLimits limits, ref int mended)
    {
        List<string>? past = null;
        foreach (var (key, _) in data.Ints)
        {
            if (key.StartsWith(DataNames.CellContent, StringComparison.Ordinal) && !IsBoardKey(key, limits.LargestBoard))
            {
                (past ??= new List<string>()).Add(key);
            }
        }

        if (past is null)
        {
            return;
        }

        foreach (var key in past)
        {
            data.Ints.Remove(key);
        }

        Log.Warning(string.Create(CultureInfo.InvariantCulture, $"Saved record: {past.Count} board keys name no cell of the largest board ({limits.LargestBoard} cells), the first {Shortened(past[0])}; they are dropped"));
        mended += past.Count;
    }

    private static string Shortened(string key) => key.Length <= 40 ? key : key[..40] + "…";

    // "CellContent" and a cell index as the board writes it: decimal, no sign, no leading zero.
    private static bool IsBoardKey(string key, int largestBoard)
    {
        var index = key.AsSpan(DataNames.CellContent.Length);
        if (index.Length == 0 || index.Length > 9 || (index.Length > 1 && index[0] == '0'))
        {
            return false;
        }

        var value = 0;
        foreach (var digit in index)
        {
            if (digit is < '0' or > '9')
            {
                return false;
            }

            value = (value * 10) + (digit - '0');
        }

        return value < largestBoard;
    }

    // A level the list does not hold plays on from the level the game repeats from, as a level past the last one does.
    private static int LevelIn(int level, RecordLimits limits) =>
        level < limits.FirstLevel || level > limits.LastLevel ? limits.RepeatLevel : level;

    private static int Field(string name, int value, int inRange, ref int mended)
    {
        if (value != inRange)
        {
            Say(name, value, inRange);
            mended++;
        }

        return inRange;
    }

    private static void MendInt(Data data, string key, int min, int max, ref int mended)
    {
        if (data.Ints.TryGetValue(key, out var value) && (value < min || value > max))
        {
            var inRange = Math.Clamp(value, min, max);
            data.Ints[key] = inRange;
            Say(key, value, inRange);
            mended++;
        }
    }

    private static void MendCells(Data data, RecordLimits limits, ref int mended)
    {
        List<string>? unknown = null;
        foreach (var (key, value) in data.Ints)
        {
            if (key.StartsWith(DataNames.CellContent, StringComparison.Ordinal) && !limits.IsCellContentId(value))
            {
                (unknown ??= new List<string>()).Add(key);
            }
        }

        if (unknown is null)
        {
            return;
        }

        foreach (var key in unknown)
        {
            Say(key, data.Ints[key], 0, "is no content id");
            data.Ints[key] = 0;
            mended++;
        }
    }

    private static void Say(string name, int value, int inRange, string why = "is out of range") =>
        Log.Warning(string.Create(CultureInfo.InvariantCulture, $"Saved record: {name} = {value} {why}; playing with {inRange}"));
}
