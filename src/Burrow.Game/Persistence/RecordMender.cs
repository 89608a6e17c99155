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
    /// <summary>Mends <paramref name="data"/> in place; the number of values changed.</summary>
    public static int Mend(Data data, RecordLimits limits)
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
        MendCells(data, limits, ref mended);
        return mended;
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
