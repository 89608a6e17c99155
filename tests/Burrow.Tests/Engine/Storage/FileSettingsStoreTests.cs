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
        store.SetFloat("nan", float.NaN);
        store.SetInt("gone", 1);
        store.DeleteKey("gone");

        var reopened = new FileSettingsStore(folder.Path);
        Assert.Equal(7, reopened.GetInt("level"));
        Assert.Equal(0.25f, reopened.GetFloat("volume"));
        Assert.Equal("Крот", reopened.GetString("name"));
        Assert.True(float.IsNaN(reopened.GetFloat("nan")));
        Assert.False(reopened.HasKey("gone"));
        Assert.Equal(new[] { FileSettingsStore.DefaultFileName }, Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void AKeyHoldsOneValueAndDeleteAllReachesTheDisk()
    {
        using var folder = new TempFolder();
        var store = new FileSettingsStore(folder.Path);
        store.SetInt("k", 3);
        store.SetString("k", "three");
        Assert.Equal(0, store.GetInt("k"));
        Assert.Equal("three", store.GetString("k"));
        store.SetInt("other", 1);

        store.DeleteAll();

        var reopened = new FileSettingsStore(folder.Path);
        Assert.False(reopened.HasKey("k"));
        Assert.False(reopened.HasKey("other"));
        Assert.Equal("fallback", reopened.GetString("k", "fallback"));
    }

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
        Assert.False(File.Exists(folder.File(FileSettingsStore.DefaultFileName + ".tmp")));
    }

    [Fact]
    public void KeptTextsGetNamesThatNeverOverwriteAnEarlierOne()
    {
        using var folder = new TempFolder();
        var store = new FileSettingsStore(folder.Path);

        var first = store.KeepUnreadable("GameName", "first");
        var second = store.KeepUnreadable("GameName", "second");
        store.DeleteAll();

        Assert.NotEqual(first, second);
        Assert.Equal("first", File.ReadAllText(first));
        Assert.Equal("second", File.ReadAllText(second));
        Assert.Equal(folder.Path, Path.GetDirectoryName(first));
    }
}
