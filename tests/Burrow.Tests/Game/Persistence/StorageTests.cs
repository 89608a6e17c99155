/*
 * Checks the storage of the player's record: its starting values, when it saves, when it raises
 * Changed and how it is written as JSON and read back. Most tests use a settings store in memory
 * and a clock set by hand, so dates and saved text can be compared exactly. NewStorage makes a
 * storage in delayed mode, where Save must be called before anything reaches the store; a test of
 * the immediate mode builds its storage itself.
 */
using System.Numerics;
using System.Text.Json;
using Burrow.Engine.Storage;
using Burrow.Game.Persistence;

namespace Burrow.Tests.Game.Persistence;

public class StorageTests
{
    private static readonly DateTime Created = new(2026, 3, 14, 9, 26, 53);

    [Fact]
    public void AFirstStartGetsTheFreshRecord()
    {
        var storage = NewStorage(new MemorySettingsStore(), out _);

        Assert.Equal(1, storage.GetLevel());
        Assert.Equal(1, storage.GetDisplayedLevelNumber());
        Assert.Equal(0, storage.GetSoft());
        Assert.Equal(0, storage.GetSessionCount());
        Assert.Equal(1, storage.GetInt("CellContent2"));
        Assert.True(storage.GetInt(DataNames.IsMusicPlaying).ToBool());
        Assert.False(storage.GetInt(DataNames.IsTutorialComplete).ToBool());
        Assert.Equal(Created, storage.GetRegistrationDate());
        Assert.Equal(Created, storage.GetLastLoginDate());
        Assert.Equal(Created, storage.GetLastRewardTakingTime());
        // The record has never been saved, so its save time is still the minimum date.
        Assert.Equal(DateTime.MinValue, storage.GetSaveTime());

        var ints = JsonDocument.Parse(new Data(Created).ToJson()).RootElement.GetProperty("Ints");
        Assert.Equal(
            new[] { "CellContent2", "PurchasedShovelsNumber", "CurrentShovelLevel", "MaxMergedShovelLevel", "IsMusicPlaying", "IsTutorialComplete", "VideoAdShownCount", "IsAdShowing" },
            ints.GetProperty("_keys").EnumerateArray().Select(k => k.GetString()));
        // The two lists belong together by position: CellContent2 has 1, PurchasedShovelsNumber 0,
        // and so on through the eight keys.
        Assert.Equal(new[] { 1, 0, 1, 1, 1, 0, 0, 0 }, ints.GetProperty("_values").EnumerateArray().Select(v => v.GetInt32()));
    }

    [Fact]
    public void InDelayedModeASetterReplacesRaisesChangedOnceAndWritesNothingUntilSave()
    {
        var store = new MemorySettingsStore();
        var storage = NewStorage(store, out _);
        var changes = 0;
        storage.Changed += () => changes++;

        storage.SetInt(DataNames.CurrentShovelLevel, 4);

        Assert.Equal(4, storage.GetInt(DataNames.CurrentShovelLevel));
        Assert.Equal(1, changes);
        // The new value can already be read from the storage while the store does not even have
        // the record's key.
        Assert.False(store.HasKey(DataNames.GameName));
        storage.Save();
        Assert.Contains("\"CurrentShovelLevel\"", store.GetString(DataNames.GameName), StringComparison.Ordinal);
    }

    [Fact]
    public void InImmediateModeEverySetterSavesAndOnlyValueSettersRaiseChanged()
    {
        var store = new MemorySettingsStore();
        var storage = new Storage(DataNames.GameName, SaveMode.Immediately, store, new ManualTime(Created));
        var changes = 0;
        storage.Changed += () => changes++;

        // None of these four calls raises Changed, though the session count is in the store right
        // after the first.
        storage.AddSession();
        Assert.Contains("\"SessionCount\":1", store.GetString(DataNames.GameName), StringComparison.Ordinal);
        storage.AddDisplayedLevelNumber();
        storage.SetLevel(3);
        storage.SetLastLoginDate();
        Assert.Equal(0, changes);

        storage.SetSoft(40);
        storage.SetVector3("v", Vector3.One);
        // One for SetSoft and one for SetVector3.
        Assert.Equal(2, changes);
        Assert.Contains("\"Soft\":40", store.GetString(DataNames.GameName), StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row reads a key that the fresh record lacks. BadAttemptsNumber is such a key, because
    /// it is not among the seeded integers.
    /// </summary>
    public static TheoryData<Action<IStorage>, string> MissingKeys => new()
    {
        { s => s.GetInt(DataNames.BadAttemptsNumber), "Ints doesn't contain Key: BadAttemptsNumber" },
        { s => s.GetFloat("f"), "Floats doesn't contain Key: f" },
        { s => s.GetString("s"), "Strings doesn't contain Key: s" },
        { s => s.GetVector3("v"), "Vectors doesn't contain Key: v" },
        { s => s.GetQuaternion("q"), "Quaternions doesn't contain Key: q" },
    };

    [Theory]
    [MemberData(nameof(MissingKeys))]
    public void ReadingAnAbsentKeyRaisesAnArgumentErrorNamingTheMapAndKey(Action<IStorage> read, string message)
    {
        var storage = NewStorage(new MemorySettingsStore(), out _);

        // Throws accepts only this exact type, so a derived exception or a KeyNotFoundException
        // would fail the test.
        var error = Assert.Throws<ArgumentException>(() => read(storage));

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void DaysAfterRegistrationSubtractDaysOfTheMonth()
    {
        var store = new MemorySettingsStore();
        var time = new ManualTime(new DateTime(2026, 1, 30, 23, 0, 0));
        var storage = new Storage(DataNames.GameName, SaveMode.Delayed, store, time);

        // The registration date was taken from the clock when the storage was made, so moving the
        // clock now affects only the login date.
        time.Set(new DateTime(2026, 2, 2, 8, 0, 0));
        storage.SetLastLoginDate();

        // Only the day numbers are subtracted: 2 - 30 = -28, although the dates lie three days
        // apart.
        Assert.Equal(-28, storage.GetNumberDaysAfterRegistration());
    }

    [Fact]
    public void TimeSinceLastLoginIsWrittenInTheConstantDurationForm()
    {
        var store = new MemorySettingsStore();
        var storage = NewStorage(store, out var time);
        // The last login is still the creation time, so the span stored below is exactly this
        // offset: 1 day, 2 hours, 3 minutes, 4 seconds and 500 milliseconds.
        time.Set(Created + new TimeSpan(1, 2, 3, 4, 500));

        storage.SetTimeSinceLastLogin();
        storage.Save();

        Assert.Contains("\"TimeSinceLastLogin\":\"1.02:03:04.5000000\"", store.GetString(DataNames.GameName), StringComparison.Ordinal);
        Assert.Equal(new TimeSpan(1, 2, 3, 4, 500), storage.GetTimeSinceLastLogin());
    }

    [Fact]
    public void ASavedRecordLoadsWithEqualFieldsAndMapsInTheSameOrder()
    {
        var store = new MemorySettingsStore();
        var storage = NewStorage(store, out var time);
        // The keys are added out of alphabetical order, so a map that sorted them would change the
        // saved text.
        storage.SetInt("zeta", 26);
        storage.SetInt("alpha", 1);
        storage.SetInt(DataNames.IsMusicPlaying, 0);
        storage.SetFloat("gain", 0.1f);
        // JSON has no number for infinity, so this value shows that the record can still carry it.
        storage.SetFloat("broken", float.PositiveInfinity);
        // Quotes and Cyrillic letters must survive the escaping in both directions.
        storage.SetString("name", "\"quoted\" Крот");
        storage.SetVector3("at", new Vector3(1.5f, -2f, 3.25f));
        storage.SetQuaternion("turn", Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f));
        storage.SetSoft(123);
        storage.SetLevel(5);
        storage.AddSession();
        time.Set(Created.AddHours(5));
        storage.Save();
        var saved = store.GetString(DataNames.GameName);

        var loaded = new Storage(DataNames.GameName, SaveMode.Delayed, store, time);
        // The clock has not moved since the first save, so the save time is the same and the two
        // texts can be compared whole.
        loaded.Save();

        Assert.Equal(saved, store.GetString(DataNames.GameName));
        Assert.Equal(26, loaded.GetInt("zeta"));
        Assert.Equal(new Vector3(1.5f, -2f, 3.25f), loaded.GetVector3("at"));
        Assert.Equal(Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f), loaded.GetQuaternion("turn"));
        Assert.True(float.IsPositiveInfinity(loaded.GetFloat("broken")));
        Assert.Equal(Created.AddHours(5), loaded.GetSaveTime());
        var members = JsonDocument.Parse(saved).RootElement.EnumerateObject().Select(m => m.Name);
        // The JSON members must be the public fields of Data, with the same names and in the order
        // reflection lists them.
        Assert.Equal(typeof(Data).GetFields().Select(f => f.Name), members);
    }

    [Fact]
    public void EveryMapIsWrittenAsItsTwoListsAlone()
    {
        // Ints already holds the seeded keys, so only the other four maps need an entry.
        var data = new Data(Created);
        data.Floats.Add("f", 1f);
        data.Strings.Add("s", "t");
        data.Vectors.Add("v", new Vector3Data(1, 2, 3));
        data.Quaternions.Add("q", new QuaternionData(0, 0, 0, 1));

        var record = JsonDocument.Parse(data.ToJson()).RootElement;

        foreach (var map in new[] { "Floats", "Ints", "Strings", "Vectors", "Quaternions" })
        {
            Assert.Equal(new[] { "_keys", "_values" }, record.GetProperty(map).EnumerateObject().Select(m => m.Name));
        }
    }

    [Fact]
    public void ReadingStartsFromAFreshRecordAndAPresentMapIsRebuiltFromItsListsWithTheSeededGameKeysItLacks()
    {
        var store = new MemorySettingsStore();
        // There are three keys but two values: a gets 1, b gets 2 and c is dropped. The unknown
        // member is ignored, and fields that are absent keep their fresh values.
        store.SetString(DataNames.GameName, "{\"Soft\":9,\"Unknown\":[1,2],\"Ints\":{\"_keys\":[\"a\",\"b\",\"c\"],\"_values\":[1,2]}}");

        var storage = NewStorage(store, out _);

        Assert.Equal(9, storage.GetSoft());
        Assert.Equal(1, storage.GetLevel());
        Assert.Equal(Created, storage.GetRegistrationDate());
        Assert.Equal(2, storage.GetInt("b"));
        Assert.False(storage.HasKeyInt("c"));
        Assert.Equal(1, storage.GetInt(DataNames.IsMusicPlaying));
        Assert.Equal(1, storage.GetInt(DataNames.CurrentShovelLevel));
        // Not every seeded key comes back: the saved map lacks CellContent2, and it stays absent,
        // while the two keys above are filled in.
        Assert.False(storage.HasKeyInt(DataNames.CellContent + 2));
        // A record with uneven lists and an unknown member still counts as readable, so nothing
        // was set aside.
        Assert.Empty(store.Unreadable);
    }

    [Fact]
    public void ClearDataDeletesEveryKeyOfTheStoreAndKeepsAFreshRecordUnsaved()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var store = new FileSettingsStore(folder.Path);
        var storage = NewStorage(store, out _);
        storage.SetSoft(500);
        storage.Save();
        // These two keys are written straight to the store, outside the record, and ClearData must
        // remove them as well.
        store.SetInt(DataNames.IsAdShowing, 0);
        store.SetString("elsewhere", "x");
        var changes = 0;
        storage.Changed += () => changes++;

        storage.ClearData();

        // A new store reads the folder again, so the deletion must have reached the disk, and the
        // fresh record must not have been saved.
        var reopened = new FileSettingsStore(folder.Path);
        Assert.False(reopened.HasKey(DataNames.GameName));
        Assert.False(reopened.HasKey(DataNames.IsAdShowing));
        Assert.False(reopened.HasKey("elsewhere"));
        Assert.Equal(0, storage.GetSoft());
        Assert.Equal(1, storage.GetInt("CellContent2"));
        // Replacing the whole record does not raise Changed, so a listener is not told of the
        // reset values.
        Assert.Equal(0, changes);
        Assert.Contains(log.Lines, l => l.Text == "Data cleared");
    }

    private static Storage NewStorage(ISettingsStore store, out ManualTime time)
    {
        // The clock is handed back so that a test can move the time the storage sees.
        time = new ManualTime(Created);
        return new Storage(DataNames.GameName, SaveMode.Delayed, store, time);
    }
}
