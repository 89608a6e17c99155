/*
 * Fuzzes the program's start-up with damaged saves. SavedStore builds four valid stores, CsCheck
 * picks one with one to four mutations, and StartsPlayable writes the result to a temporary
 * folder, runs the program on it and sorts the start into an Outcome. A mutation hits either the
 * whole file or just the record text inside it, because the two are read by different parsers. The
 * tally of outcomes is printed at the end, which shows whether the mutations still reach every
 * kind of handling.
 */
using System.Text;
using System.Text.Json;
using Burrow.Engine.Diagnostics;
using Burrow.Engine.Storage;
using Burrow.Game.Board;
using Burrow.Game.Dig;
using Burrow.Game.Persistence;
using Burrow.Game.Rewards;
using Burrow.Tests.Game.Core;
using Burrow.Tests.Game.Persistence;
using CsCheck;
using Xunit.Abstractions;

namespace Burrow.Tests.Desktop;

/// <summary>
/// Mutated store files and record texts, as an editor, a sync tool, a merge or a failing disk leave them, fed to the
/// desktop program's real start-up. Every start ends, plays, and keeps the original bytes of whatever it cannot read.
/// The default run is short; set BURROW_HOSTILE_SAVES to a count (say 10000) for the long form.
/// </summary>
public sealed class HostileSaveTests(ITestOutputHelper output)
{
    public const string CountVariable = "BURROW_HOSTILE_SAVES";
    private const int DefaultCount = 100;
    private const string Store = "settings.json";

    /// <summary>
    /// Values at or past the edges of what a number field accepts: the int limits, 99999999999
    /// beyond int, 1e400 beyond double, NaN that is not JSON, and well-formed JSON of the wrong
    /// type.
    /// </summary>
    private static readonly string[] Extremes =
        ["-1", "0", "2147483647", "-2147483648", "99999999999", "1e400", "-0", "1.5", "NaN", "null", "\"x\"", "true", "[]", "{}"];

    /// <summary>
    /// Names from both layers, the record's fields and the store's own sections, so that a rename
    /// can make either layer repeat a key.
    /// </summary>
    private static readonly string[] Keys =
        ["CellContent0", "CellContent3", "Soft", "LevelNumber", "GameName", "_keys", "_values", "Ints", "Strings", "SaveTime"];

    /// <summary>
    /// Three kinds of noise: characters that JSON gives a meaning, control characters that JSON
    /// forbids raw in strings, and the rest of UTF-16. The last includes lone surrogates, which
    /// UTF-8 encoding turns into replacement characters before the file is written.
    /// </summary>
    private static readonly Gen<char> Noise = Gen.OneOf(
        Gen.Char["{}[]\":,\\0123456789-.eE tn"],
        Gen.Char[(char)0, (char)31],
        Gen.Char['\u0080', '\uffff']);

    // Kind 0 truncate, 1 delete a range, 2 insert noise, 3 to 7 put an extreme value over a number (most hostile
    // files still parse), 8 and 9 rename a key to another (keys repeat), 10 copy a range elsewhere, 11 replace one character.
    private static readonly Gen<(int Kind, double At, double To, string Text)> Mutation = Gen.Select(
        Gen.Int[0, 11], Gen.Double[0, 1], Gen.Double[0, 1], Gen.OneOf(Noise.Array[1, 8].Select(static c => new string(c)), Gen.Int[0, Extremes.Length - 1].Select(static i => Extremes[i]), Gen.Int[0, Keys.Length - 1].Select(static i => Keys[i])));

    [Fact]
    public void MutatedStoreFilesAndRecordTextsStartPlayableAndLoseNoBytes()
    {
        // Unset, not a number, zero or negative falls back to the default count.
        var count = int.TryParse(Environment.GetEnvironmentVariable(CountVariable), out var n) && n > 0 ? n : DefaultCount;
        // A board to restore, a new player, an offline reward due at start-up, and gifts, failed attempts and ads watched.
        var bases = new[]
        {
            SavedStore(FullBoard),
            SavedStore(static _ => { }),
            SavedStore(OfflineRewardDue, new ManualTime(DateTime.Now.AddHours(-10))),
            SavedStore(GiftsAndAttempts),
        };
        var outcomes = new int[Enum.GetValues<Outcome>().Length];
        // One thread only: the lambda increments a shared array without a lock.
        Gen.Select(Gen.Int[0, bases.Length - 1], Gen.Bool, Mutation.Array[1, 4]).Sample(
            (which, inRecord, mutations) => outcomes[(int)StartsPlayable(bases[which], inRecord, mutations)]++,
            iter: count,
            threads: 1);

        output.WriteLine($"{count} starts: " + string.Join(", ", Enum.GetValues<Outcome>().Select(o => $"{o} {outcomes[(int)o]}")));
    }

    private enum Outcome
    {
        /// <summary>
        /// The program read the record and logged no repair.
        /// </summary>
        ReadAsSaved,
        /// <summary>
        /// The record was read, but a "Saved record: " line says something in it was put right.
        /// </summary>
        Mended,
        /// <summary>
        /// The store parsed but its record did not, so the record text was copied aside.
        /// </summary>
        RecordKept,
        /// <summary>
        /// The store file itself did not parse and was copied aside whole.
        /// </summary>
        StoreKept,
    }

    private static void FullBoard(IStorage record)
    {
        // Cell 7 is left empty, and the highest shovel, 5, agrees with the highest merged level
        // set below.
        int[] board = [1, 1, 2, 2, 3, 1, 4, 0, 5, 1];
        for (var i = 0; i < board.Length; i++)
        {
            record.SetInt(Grid.CellKey(i), board[i]);
        }

        record.SetSoft(5000);
        record.SetLevel(2);
        record.SetInt(DataNames.IsTutorialComplete, 1);
        record.SetInt(DataNames.MaxMergedShovelLevel, 5);
    }

    /// <summary>
    /// The reward comes from the clock, not from these values: the caller passes one set ten hours
    /// back, so the record looks that old when the program starts.
    /// </summary>
    private static void OfflineRewardDue(IStorage record)
    {
        FullBoard(record);
        record.SetLevel(3);
    }

    private static void GiftsAndAttempts(IStorage record)
    {
        FullBoard(record);
        // The first gift goes into the empty cell 7, the second replaces the shovel in cell 9.
        record.SetInt(Grid.CellKey(7), GiftBox.RandomGiftId);
        record.SetInt(Grid.CellKey(9), AdvRewardsManager.AdvGiftId);
        record.SetInt(DataNames.BadAttemptsNumber, 3);
        record.SetInt(DataNames.VideoAdShownCount, 4);
        record.SetLevel(5);
    }

    private static byte[] SavedStore(Action<IStorage> edit, TimeProvider? clock = null)
    {
        // The record is saved through a real Storage into memory, then its text is put under the
        // same key in a SettingsValues, whose bytes serve as the settings file.
        var values = new SettingsValues();
        var store = new MemorySettingsStore();
        var record = new Storage(DataNames.GameName, SaveMode.Delayed, store, clock ?? TimeProvider.System);
        edit(record);
        record.Save();
        values.SetString(DataNames.GameName, store.GetString(DataNames.GameName));
        values.SetInt(DataNames.IsAdShowing, 0);
        return values.ToUtf8();
    }

    private static Outcome StartsPlayable(byte[] original, bool inRecord, (int Kind, double At, double To, string Text)[] mutations)
    {
        // Damage inside the record is serialised again, so the file around it stays valid and the
        // fault gets as far as the record reader. Damage to the whole text may break the file
        // itself.
        var bytes = inRecord ? MutateRecord(original, mutations) : Encoding.UTF8.GetBytes(Mutate(Encoding.UTF8.GetString(original), mutations));
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File(Store), bytes);
        using var log = new LogCapture();
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var exitCode = -1;
        // The program runs on its own thread so that a start that never ends fails at the Join
        // instead of blocking the test.
        var run = new Thread(() => exitCode = Program.Run(["--headless", "--frames", "200", "--report", "--data-dir", folder.Path], stdout, stderr, static _ => null));
        run.Start();
        Assert.True(run.Join(TimeSpan.FromSeconds(60)), "the start hangs");

        Assert.True(exitCode == 0, $"exit {exitCode}: {stderr}");
        using var report = JsonDocument.Parse(stdout.ToString().TrimEnd().Split('\n')[^1]);
        var state = report.RootElement.GetProperty("state").GetString();
        Assert.True(state is "MergeState" or "TutorialPhase1State" or "TutorialLevel2State" or "GoalPreviewState" or "OfflineRewardState", $"not playable: {state}");
        // Every error of the run is one that says what it kept; other tests may log meanwhile, so lines are matched by folder.
        var kept = log.Lines.Count(l => l.Level == LogLevel.Error && l.Text.Contains("unreadable", StringComparison.Ordinal) && l.Text.Contains(folder.Path, StringComparison.Ordinal));
        Assert.Equal(kept, report.RootElement.GetProperty("errors").GetInt32());

        var storeBackup = folder.File(Store + ".unreadable.1");
        var recordBackup = folder.File(DataNames.GameName + ".unreadable.1");
        var saved = new FileSettingsStore(folder.Path).GetString(DataNames.GameName);
        // Whatever the damage was, the store must hold a readable record after the run.
        Assert.True(RecordReader.TryRead(saved, DateTime.Now, out _, out var problem), "the next start cannot read what this one saved: " + problem);
        // This comes before the Parse below, which can only be asked of a store the program itself
        // could read.
        if (File.Exists(storeBackup))
        {
            Assert.Equal(bytes, File.ReadAllBytes(storeBackup));
            return Outcome.StoreKept;
        }

        var values = SettingsValues.Parse(bytes);
        var text = values.GetString(DataNames.GameName, string.Empty);
        if (File.Exists(recordBackup))
        {
            Assert.Equal(text, File.ReadAllText(recordBackup));
            return Outcome.RecordKept;
        }

        // With no copy on disk, either the store had no record at all or its text must be
        // readable; anything else was lost silently.
        Assert.True(!values.HasKey(DataNames.GameName) || RecordReader.TryRead(text, DateTime.Now, out _, out _), "an unreadable record went without a copy");
        return log.Lines.Any(l => l.Text.StartsWith("Saved record: ", StringComparison.Ordinal)) ? Outcome.Mended : Outcome.ReadAsSaved;
    }

    private static byte[] MutateRecord(byte[] original, (int Kind, double At, double To, string Text)[] mutations)
    {
        var values = SettingsValues.Parse(original);
        values.SetString(DataNames.GameName, Mutate(values.GetString(DataNames.GameName, string.Empty), mutations));
        return values.ToUtf8();
    }

    /// <summary>
    /// Applies the mutations in turn, each to the result of the one before, so positions are
    /// fractions of the current length and not fixed offsets.
    /// </summary>
    private static string Mutate(string text, (int Kind, double At, double To, string Text)[] mutations)
    {
        foreach (var (kind, at, to, insert) in mutations)
        {
            var i = (int)(at * text.Length);
            // The range is 1 to 41 characters, cut off at the end of the text. With length 100, at
            // 0.5 and to 0.25, i is 50 and j is 61.
            var j = Math.Min(text.Length, i + 1 + (int)(to * 40));
            // For the extremes, to picks the entry: 0.5 of 14 is index 7, "1.5". The Min is there
            // for to = 1, which would give index 14, one past the end.
            text = kind switch
            {
                0 => text[..i],
                1 => text.Remove(i, j - i),
                2 => text.Insert(i, insert),
                >= 3 and <= 7 => OverNumber(text, i, Extremes[Math.Min(Extremes.Length - 1, (int)(to * Extremes.Length))]),
                8 or 9 => RenameKey(text, insert),
                10 => text.Insert((int)(to * text.Length), text[i..j]),
                _ => i < text.Length ? text.Remove(i, 1).Insert(i, insert[..1]) : text + insert,
            };
        }

        return text;
    }

    /// <summary>
    /// Replaces the first number at or after the position. A start inside a number keeps its head:
    /// from the second digit of 5000, "-1" gives 5-1. Digits in a key such as CellContent3 count as
    /// well, and text without a later number comes back unchanged.
    /// </summary>
    private static string OverNumber(string text, int from, string value)
    {
        var start = text.IndexOfAny("-0123456789".ToCharArray(), Math.Min(from, text.Length));
        if (start < 0)
        {
            return text;
        }

        var end = start + 1;
        while (end < text.Length && (char.IsAsciiDigit(text[end]) || text[end] is '.' or 'e' or 'E' or '+' or '-'))
        {
            end++;
        }

        return text[..start] + value + text[end..];
    }

    private static string RenameKey(string text, string key)
    {
        // The victim is the next key in the list, so "Soft" is written over the first
        // "LevelNumber" and then stands twice. The last key wraps round to the first, and text
        // that is no key replaces "CellContent0".
        var other = Array.IndexOf(Keys, key) is var k and >= 0 ? Keys[(k + 1) % Keys.Length] : Keys[0];
        var at = text.IndexOf('"' + other + '"', StringComparison.Ordinal);
        // The 2 covers the quotes around the old name.
        return at < 0 ? text : text[..at] + '"' + key + '"' + text[(at + other.Length + 2)..];
    }
}
