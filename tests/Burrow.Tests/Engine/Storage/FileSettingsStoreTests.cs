/*
 * Exercises FileSettingsStore against real folders and reads the results back from disk.
 * Persistence is mostly checked by opening a second store on the same folder, because the first
 * could answer from memory. The tests also plant damaged, duplicated or leftover files before a
 * store opens, and make writes fail through a full disk or a blocked rename. LogCapture has to
 * exist before the store action whose log lines a test counts, and the temporary folder or disk is
 * removed when the test's using scope ends.
 */
using System.Text;
using Burrow.Engine.Storage;

using Burrow.Tests.Game.Persistence;

namespace Burrow.Tests.Engine.Storage;

public class FileSettingsStoreTests
{
    [Fact]
    public void EveryWriteIsOnDiskForTheNextStoreWithoutAFlush()
    {
        using var folder = new TempFolder();
        var store = new FileSettingsStore(folder.Path);
        store.SetInt("level", 7);
        store.SetFloat("volume", 0.25f);
        store.SetString("name", "Крот");
        // NaN is unequal to itself under == and plain JSON has no number for it, so it gets its
        // own round trip and is checked with IsNaN.
        store.SetFloat("nan", float.NaN);
        store.SetInt("gone", 1);
        store.DeleteKey("gone");

        var reopened = new FileSettingsStore(folder.Path);
        Assert.Equal(7, reopened.GetInt("level"));
        Assert.Equal(0.25f, reopened.GetFloat("volume"));
        Assert.Equal("Крот", reopened.GetString("name"));
        Assert.True(float.IsNaN(reopened.GetFloat("nan")));
        Assert.False(reopened.HasKey("gone"));
        // The folder must hold the settings file alone: a leftover temp file or an .unreadable
        // copy would show up here.
        Assert.Equal(new[] { FileSettingsStore.DefaultFileName }, Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void AKeyHoldsOneValueAndDeleteAllReachesTheDisk()
    {
        using var folder = new TempFolder();
        var store = new FileSettingsStore(folder.Path);
        store.SetInt("k", 3);
        store.SetString("k", "three");
        // Setting the string replaced the integer under the same key, so GetInt falls back to 0
        // instead of returning the old 3.
        Assert.Equal(0, store.GetInt("k"));
        Assert.Equal("three", store.GetString("k"));
        store.SetInt("other", 1);

        store.DeleteAll();

        var reopened = new FileSettingsStore(folder.Path);
        Assert.False(reopened.HasKey("k"));
        Assert.False(reopened.HasKey("other"));
        Assert.Equal("fallback", reopened.GetString("k", "fallback"));
    }

    /// <summary>
    /// The cases are JSON cut off mid-string, bytes that are not JSON, a bare null, a string where
    /// an integer belongs, and a null string value. The third and last parse as valid JSON, so a
    /// syntax check alone would let them through.
    /// </summary>
    [Theory]
    [InlineData("{\"Ints\":{\"a\":1},\"Strings\":{\"b\":\"x")]
    [InlineData("\u00ff\u00fe garbage \u0001")]
    [InlineData("null")]
    [InlineData("{\"Ints\":{\"a\":\"one\"}}")]
    [InlineData("{\"Strings\":{\"a\":null}}")]
    public void AnUnreadableFileIsKeptBesideTheStoreAndTheStoreStartsEmpty(string content)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var bytes = Encoding.Latin1.GetBytes(content);
        File.WriteAllBytes(folder.File(FileSettingsStore.DefaultFileName), bytes);

        var store = new FileSettingsStore(folder.Path);

        Assert.False(store.HasKey("a"));
        var backup = folder.File(FileSettingsStore.DefaultFileName + ".unreadable.1");
        Assert.Equal(bytes, File.ReadAllBytes(backup));
        Assert.Single(log.Errors(backup));
        // The next save creates a new settings file and must leave the backup as it was.
        store.SetInt("a", 2);
        Assert.Equal(bytes, File.ReadAllBytes(backup));
        Assert.Equal(2, new FileSettingsStore(folder.Path).GetInt("a"));
    }

    [Fact]
    public void AFileSavedWithAByteOrderMarkIsRead()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(FileSettingsStore.DefaultFileName), "{\"Ints\":{\"a\":1},\"Strings\":{\"b\":\"x\"}}", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        var store = new FileSettingsStore(folder.Path);

        Assert.Equal(1, store.GetInt("a"));
        Assert.Equal("x", store.GetString("b"));
        // No .unreadable copy appears, so the file was accepted with its mark and not set aside.
        Assert.Equal(new[] { FileSettingsStore.DefaultFileName }, Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void ATempFileLeftByAKillIsNotTheStore()
    {
        using var folder = new TempFolder();
        new FileSettingsStore(folder.Path).SetInt("a", 1);
        File.WriteAllText(folder.File(FileSettingsStore.DefaultFileName + ".tmp"), "{\"Ints\":{\"a\":");

        var store = new FileSettingsStore(folder.Path);

        Assert.Equal(1, store.GetInt("a"));
        // Opening the store removes the stale temp file, and the value 1 comes from the complete
        // settings file.
        Assert.False(File.Exists(folder.File(FileSettingsStore.DefaultFileName + ".tmp")));
    }

    [Fact]
    public void KeptTextsGetNamesThatNeverOverwriteAnEarlierOne()
    {
        using var folder = new TempFolder();
        var store = new FileSettingsStore(folder.Path);

        var first = store.KeepUnreadable("GameName", "first");
        var second = store.KeepUnreadable("GameName", "second");
        // DeleteAll clears the settings but must leave both kept texts, which are read back below.
        store.DeleteAll();

        Assert.NotEqual(first, second);
        Assert.Equal("first", File.ReadAllText(first));
        Assert.Equal("second", File.ReadAllText(second));
        Assert.Equal(folder.Path, Path.GetDirectoryName(first));
    }

    [SmallDiskFact]
    public void WritesThatFailOnAFullDiskLeaveTheFileAndNoTempAndAreLoggedAtMostOnceAMinute()
    {
        using var disk = new SmallDisk();
        using var log = new LogCapture();
        var time = new ManualTime(new DateTime(2026, 3, 1, 10, 0, 0));
        var store = new FileSettingsStore(disk.Path, time: time);
        store.SetInt("coins", 5000);
        var saved = File.ReadAllBytes(disk.File(FileSettingsStore.DefaultFileName));
        disk.Fill();

        // The first failure is logged at 10:00:00. The clock moves after each write, so the other
        // four fail at :00, :10, :20 and :30, inside the same minute, and are counted without a
        // line. The growing length makes each value differ from the one before.
        for (var i = 0; i < 5; i++)
        {
            store.SetString("padding", new string('x', 8000 + i));
            time.Set(new DateTime(2026, 3, 1, 10, 0, 10 * i));
        }

        Assert.Single(log.Errors(disk.Path));
        // This is 101 seconds after the logged failure, so the next one gets a line, which also
        // reports the four silent ones.
        time.Set(new DateTime(2026, 3, 1, 10, 1, 41));
        store.SetInt("coins", 6000);
        Assert.Equal(2, log.Errors(disk.Path).Length);
        Assert.Single(log.Errors("(4 more failed since the last line)"));
        // The file still holds the bytes saved with 5000 coins, although five padding writes and
        // one coins write failed since.
        Assert.Equal(saved, File.ReadAllBytes(disk.File(FileSettingsStore.DefaultFileName)));
        Assert.Equal([FileSettingsStore.DefaultFileName], disk.Files());

        // Removing the filler frees the space, so the same store recovers on its next write and
        // logs that writing works again.
        File.Delete(disk.File("filler"));
        store.SetInt("coins", 7000);
        Assert.Equal(7000, new FileSettingsStore(disk.Path).GetInt("coins"));
        Assert.Contains(log.Lines, l => l.Text.Contains("wrote", StringComparison.Ordinal) && l.Text.EndsWith("again", StringComparison.Ordinal));
    }

    [Fact]
    public void AFailedRenameLeavesTheFileAndRemovesItsTempFileAtOnce()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var store = new FileSettingsStore(folder.Path);
        store.SetInt("a", 1);

        // A folder in the file's place (what a locked file is on other systems): the rename over it fails.
        File.Delete(folder.File(FileSettingsStore.DefaultFileName));
        // The inner folder keeps the blocking directory non-empty, so it cannot be swapped out as
        // an empty one could.
        Directory.CreateDirectory(Path.Combine(folder.File(FileSettingsStore.DefaultFileName), "inside"));
        store.SetInt("a", 2);

        Assert.False(File.Exists(folder.File(FileSettingsStore.DefaultFileName + ".tmp")));
        Assert.Single(log.Errors(folder.Path));
    }

    /// <summary>
    /// The cases repeat a key within one section, share a key between two sections, and repeat a
    /// whole section. A reader that lets the last duplicate win would load the second case as a = 2
    /// and silently lose the 1.
    /// </summary>
    [Theory]
    [InlineData("{\"Strings\":{\"GameName\":\"real\",\"GameName\":\"\"}}")]
    [InlineData("{\"Ints\":{\"a\":1,\"a\":2}}")]
    [InlineData("{\"Ints\":{\"GameName\":1},\"Strings\":{\"GameName\":\"real\"}}")]
    [InlineData("{\"Ints\":{},\"Ints\":{\"a\":1}}")]
    public void AFileWithAKeyTwiceIsUnreadableAndKeptWhole(string content)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        File.WriteAllText(folder.File(FileSettingsStore.DefaultFileName), content);

        var store = new FileSettingsStore(folder.Path);

        Assert.False(store.HasKey("GameName"));
        Assert.Equal(content, File.ReadAllText(folder.File(FileSettingsStore.DefaultFileName + ".unreadable.1")));
        Assert.Single(log.Errors(folder.Path));
    }
}
