/*
 * Checks what Storage does when the saved text is damaged. Text that is no record at all gives a
 * fresh record and an error line; a record with one bad field loses just that field and gives a
 * warning. In both cases the text as found is set aside in the store, and later saves must leave
 * that copy alone. Reading happens while Storage is constructed, so the tests fill the store, and
 * open the log capture where they use one, before that call.
 */
using Burrow.Engine.Diagnostics;
using Burrow.Engine.Storage;
using Burrow.Game.Persistence;

namespace Burrow.Tests.Game.Persistence;

public class UnreadableRecordTests
{
    /// <summary>
    /// The values differ from a fresh record's, such as level 4 against 1 and 250 coins against 0,
    /// so kept progress can be told from defaults. Ints is a pair of parallel arrays: the key at
    /// each position belongs to the value at the same position, giving CellContent0 = 3 and
    /// CellContent1 = 2.
    /// </summary>
    private const string Valid =
        "{\"LevelNumber\":4,\"DisplayedLevelNumber\":9,\"SessionCount\":3,\"Soft\":250,\"SaveTime\":\"2026-03-01 10:00:00\"," +
        "\"RegistrationDate\":\"2026-02-01 10:00:00\",\"LastLoginDate\":\"2026-03-01 09:00:00\",\"TimeSinceLastLogin\":\"01:00:00\"," +
        "\"LastRewardTakingTime\":\"2026-03-01 09:00:00\",\"Ints\":{\"_keys\":[\"CellContent0\",\"CellContent1\"],\"_values\":[3,2]}}";

    /// <summary>
    /// Covers a record cut in half, text that is not JSON, JSON whose root is not an object, and
    /// blank text.
    /// </summary>
    public static TheoryData<string> Unreadable => new()
    {
        Valid[..(Valid.Length / 2)],
        "\u0007\u00ff\u1234{]]\u0000 not a record",
        "null",
        "[1,2,3]",
        "   ",
        string.Empty,
    };

    /// <summary>A record with one malformed field: the field that is mended, and the coins and cells 0 and 1 then held (-1: no entry).</summary>
    public static TheoryData<string, string, int, int, int> OneMalformedField => new()
    {
        { Valid.Replace("\"CellContent1\"", "\"CellContent0\"", StringComparison.Ordinal), "Ints: key \"CellContent0\" is written twice", 250, 3, -1 },
        { Valid.Replace("\"Soft\":250", "\"Soft\":\"lots\"", StringComparison.Ordinal), "Soft = \"lots\"", 0, 3, 2 },
        { Valid.Replace("\"Soft\":250", "\"Soft\":2.5", StringComparison.Ordinal), "Soft = 2.5", 0, 3, 2 },
        { Valid.Replace("\"Soft\":250", "\"Soft\":3000000000", StringComparison.Ordinal), "Soft = 3000000000", 0, 3, 2 },
        { Valid.Replace("\"Soft\":250", "\"Soft\":null", StringComparison.Ordinal), "Soft = null", 0, 3, 2 },
        { Valid.Replace("\"Ints\":{", "\"Floats\":null,\"Ints\":{", StringComparison.Ordinal), "Floats = null", 250, 3, 2 },
        { Valid.Replace("\"_values\":[3,2]", "\"_values\":null", StringComparison.Ordinal), "Ints = {", 250, -1, -1 },
        { Valid.Replace("\"_values\":[3,2]", "\"_values\":[3,\"two\"]", StringComparison.Ordinal), "Ints: \"CellContent1\" = \"two\"", 250, 3, -1 },
        { Valid.Replace("\"_values\":[3,2]", "\"_values\":[3,4294967297]", StringComparison.Ordinal), "Ints: \"CellContent1\" = 4294967297", 250, 3, -1 },
        { Valid.Replace("}}", "},\"Strings\":{\"_keys\":[\"s\"],\"_values\":[null]}}", StringComparison.Ordinal), "Strings: \"s\" = null", 250, 3, 2 },
        { Valid.Replace("\"2026-02-01 10:00:00\"", "\"yesterday\"", StringComparison.Ordinal), "RegistrationDate = \"yesterday\"", 250, 3, 2 },
        { Valid.Replace("\"2026-02-01 10:00:00\"", "\"2026-02-30 10:00:00\"", StringComparison.Ordinal), "RegistrationDate = \"2026-02-30 10:00:00\"", 250, 3, 2 },
        { Valid.Replace("\"LastRewardTakingTime\":\"2026-03-01 09:00:00\"", "\"LastRewardTakingTime\":7", StringComparison.Ordinal), "LastRewardTakingTime = 7", 250, 3, 2 },
        { Valid.Replace("\"01:00:00\"", "17", StringComparison.Ordinal), "TimeSinceLastLogin = 17", 250, 3, 2 },
        { Valid.Replace("\"Soft\":250", "\"Soft\":250,\"Soft\":0", StringComparison.Ordinal), "Soft is written twice", 250, 3, 2 },
        { Valid.Replace("\"LevelNumber\":4", "\"LevelNumber\":4,\"LevelNumber\":1", StringComparison.Ordinal), "LevelNumber is written twice", 250, 3, 2 },
    };

    [Fact]
    public void TheValidSampleIsReadable()
    {
        var store = new MemorySettingsStore();
        store.SetString(DataNames.GameName, Valid);

        var storage = new Storage(DataNames.GameName, SaveMode.Delayed, store, TimeProvider.System);

        Assert.Equal(250, storage.GetSoft());
        Assert.Equal(2, storage.GetInt("CellContent1"));
        // Confirms the sample needs no mending, so whatever the malformed variants lose comes from
        // their one edit.
        Assert.Empty(store.Unreadable);
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void UnreadableTextGivesTheFreshRecordAfterItIsKeptAndLogged(string text)
    {
        using var log = new LogCapture();
        var store = new MemorySettingsStore();
        store.SetString(DataNames.GameName, text);

        var storage = new Storage(DataNames.GameName, SaveMode.Delayed, store, TimeProvider.System);

        Assert.Equal(1, storage.GetLevel());
        Assert.Equal(0, storage.GetSoft());
        // The sample has no CellContent2, so this value can come only from the fresh record's own
        // entries.
        Assert.Equal(1, storage.GetInt("CellContent2"));
        var kept = Assert.Single(store.Unreadable);
        Assert.Equal(text, kept.Value);
        // The error line must name the key under which the text was kept, so that it can be found
        // again.
        Assert.Single(log.Errors(kept.Key));
        storage.Save();
        // Saving the fresh record neither replaces the kept text nor adds a second copy.
        Assert.Equal(text, Assert.Single(store.Unreadable).Value);
    }

    [Theory]
    [MemberData(nameof(OneMalformedField))]
    public void OneMalformedFieldIsMendedAloneWithOneLineAndTheRestOfTheProgressIsKept(string text, string field, int soft, int cell0, int cell1)
    {
        using var log = new LogCapture();
        var store = new MemorySettingsStore();
        store.SetString(DataNames.GameName, text);

        var storage = new Storage(DataNames.GameName, SaveMode.Delayed, store, TimeProvider.System);

        Assert.Equal(4, storage.GetLevel());
        Assert.Equal(9, storage.GetDisplayedLevelNumber());
        Assert.Equal(3, storage.GetSessionCount());
        // For a field written twice the first value stands: 250 then 0 gives 250. A number that
        // does not fit is dropped, not wrapped: 3000000000 exceeds 2147483647, so the coins become
        // 0.
        Assert.Equal(soft, storage.GetSoft());
        Assert.Equal(cell0, storage.HasKeyInt("CellContent0") ? storage.GetInt("CellContent0") : -1);
        // Asking for the key first tells a lost entry from a stored number. 4294967297 is 2^32 + 1
        // and would become 1 if cut to 32 bits; the expected -1 shows the entry was dropped
        // instead.
        Assert.Equal(cell1, storage.HasKeyInt("CellContent1") ? storage.GetInt("CellContent1") : -1);

        // The game's own keys it reads without asking are there, whatever the map lost.
        Assert.Equal(1, storage.GetInt(DataNames.CurrentShovelLevel));
        // Counts the warnings about this field, so reporting the same fault twice would fail.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Saved record: " + field, StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        Assert.Equal(text, Assert.Single(store.Unreadable).Value);

        storage.Save();
        // After the mended record is saved, the store must hold text that reads as a record again.
        Assert.True(RecordReader.TryRead(store.GetString(DataNames.GameName), DateTime.Now, out _, out var problem), problem);
        Assert.Equal(text, Assert.Single(store.Unreadable).Value);
    }

    [Fact]
    public void OnTheFileStoreTheUnreadableTextSurvivesTheNextSaveInAFileBesideTheStore()
    {
        using var folder = new TempFolder();
        // The first 40 characters stop right after the colon of DisplayedLevelNumber, leaving a
        // name without a value.
        var text = Valid[..40];
        new FileSettingsStore(folder.Path).SetString(DataNames.GameName, text);

        // A new store on the same folder has to take the text from disk, as a restarted game
        // would.
        var store = new FileSettingsStore(folder.Path);
        var storage = new Storage(DataNames.GameName, SaveMode.Delayed, store, TimeProvider.System);
        storage.Save();

        var backup = Assert.Single(Directory.GetFiles(folder.Path, DataNames.GameName + ".unreadable.*"));
        Assert.Equal(text, File.ReadAllText(backup));
        // A third store reads the folder again, showing that the save reached the disk while the
        // backup kept the damaged text.
        Assert.True(RecordReader.TryRead(new FileSettingsStore(folder.Path).GetString(DataNames.GameName), DateTime.Now, out _, out _));
    }
}
