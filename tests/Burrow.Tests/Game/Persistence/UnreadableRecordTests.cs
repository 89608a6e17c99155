/*
 * Checks what Storage does when the saved text cannot be read as a record: it starts from fresh
 * values, keeps the bad text aside in the store and logs one error for it. One readable sample is
 * the base of many of the broken texts, and a test of its own shows that it loads, so a rejection
 * comes from the edit and not from the sample. The memory store lets a test look straight at what
 * was kept, and the file store shows the same on disk.
 */
using Burrow.Engine.Storage;
using Burrow.Game.Persistence;

namespace Burrow.Tests.Game.Persistence;

public class UnreadableRecordTests
{
    private const string Valid =
        "{\"LevelNumber\":4,\"DisplayedLevelNumber\":9,\"SessionCount\":3,\"Soft\":250,\"SaveTime\":\"2026-03-01 10:00:00\"," +
        "\"RegistrationDate\":\"2026-02-01 10:00:00\",\"LastLoginDate\":\"2026-03-01 09:00:00\",\"TimeSinceLastLogin\":\"01:00:00\"," +
        "\"LastRewardTakingTime\":\"2026-03-01 09:00:00\",\"Ints\":{\"_keys\":[\"CellContent0\",\"CellContent1\"],\"_values\":[3,2]}}";

    /// <summary>
    /// Each replacement hits one place in the sample. The opening quote in "LevelNumber" keeps that
    /// edit off DisplayedLevelNumber, and }} stands only at the end, so Strings becomes the last
    /// member of the record.
    /// </summary>
    public static TheoryData<string> Unreadable => new()
    {
        Valid[..(Valid.Length / 2)],
        "\u0007\u00ff\u1234{]]\u0000 not a record",
        "null",
        "[1,2,3]",
        Valid.Replace("\"CellContent1\"", "\"CellContent0\"", StringComparison.Ordinal),
        Valid.Replace("\"Soft\":250", "\"Soft\":\"lots\"", StringComparison.Ordinal),
        Valid.Replace("\"Soft\":250", "\"Soft\":2.5", StringComparison.Ordinal),
        Valid.Replace("\"Ints\":{", "\"Floats\":null,\"Ints\":{", StringComparison.Ordinal),
        Valid.Replace("\"_values\":[3,2]", "\"_values\":null", StringComparison.Ordinal),
        Valid.Replace("}}", "},\"Strings\":{\"_keys\":[\"s\"],\"_values\":[null]}}", StringComparison.Ordinal),
        Valid.Replace("\"2026-02-01 10:00:00\"", "\"yesterday\"", StringComparison.Ordinal),
        Valid.Replace("\"01:00:00\"", "17", StringComparison.Ordinal),
        "   ",
        string.Empty,
        Valid.Replace("\"Soft\":250", "\"Soft\":250,\"Soft\":0", StringComparison.Ordinal),
        Valid.Replace("\"LevelNumber\":4", "\"LevelNumber\":4,\"LevelNumber\":1", StringComparison.Ordinal),
    };

    [Fact]
    public void TheValidSampleIsReadable()
    {
        var store = new MemorySettingsStore();
        store.SetString(DataNames.GameName, Valid);

        var storage = new Storage(DataNames.GameName, SaveMode.Delayed, store, TimeProvider.System);

        Assert.Equal(250, storage.GetSoft());
        Assert.Equal(2, storage.GetInt("CellContent1"));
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

        // The sample holds level 4, 250 soft and no CellContent2 key, so 1, 0 and 1 show that no
        // readable part of the text was carried over.
        Assert.Equal(1, storage.GetLevel());
        Assert.Equal(0, storage.GetSoft());
        Assert.Equal(1, storage.GetInt("CellContent2"));
        var kept = Assert.Single(store.Unreadable);
        Assert.Equal(text, kept.Value);
        Assert.Single(log.Errors(kept.Key));
        // A save must neither replace the kept text nor add a second copy of it.
        storage.Save();
        Assert.Equal(text, Assert.Single(store.Unreadable).Value);
    }

    [Fact]
    public void OnTheFileStoreTheUnreadableTextSurvivesTheNextSaveInAFileBesideTheStore()
    {
        using var folder = new TempFolder();
        // Forty characters end right after the colon of DisplayedLevelNumber, so the JSON stops
        // where a value is due.
        var text = Valid[..40];
        new FileSettingsStore(folder.Path).SetString(DataNames.GameName, text);

        // A new store object on the same folder has to get the text from disk and not from the
        // memory of the one that wrote it.
        var store = new FileSettingsStore(folder.Path);
        var storage = new Storage(DataNames.GameName, SaveMode.Delayed, store, TimeProvider.System);
        storage.Save();

        var backup = Assert.Single(Directory.GetFiles(folder.Path, DataNames.GameName + ".unreadable.*"));
        Assert.Equal(text, File.ReadAllText(backup));
        Assert.True(RecordReader.TryRead(new FileSettingsStore(folder.Path).GetString(DataNames.GameName), DateTime.Now, out _, out _));
    }
}
