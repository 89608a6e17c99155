using Burrow.Engine.Storage;
using Burrow.Tests.Game.Persistence;

namespace Burrow.Tests.Engine.Storage;

/// <summary>A file settings store that writes off the caller's thread: the caller never waits, the disk always holds a whole last write.</summary>
public class BackgroundWriteTests
{
    [Fact]
    public void ChangesMadeWhileAWriteIsInFlightAreWrittenOnceAsTheLastAndFlushWaitsForThem()
    {
        using var folder = new TempFolder();
        var store = new FileSettingsStore(folder.Path, writeInBackground: true);
        var held = new HeldWrites(store);
        store.SetInt("counter", 0);
        SpinWait.SpinUntil(() => held.Started == 1, TimeSpan.FromSeconds(10));

        // The setters return at once while the first write is held; their changes wait behind it, the newest only.
        for (var i = 1; i <= 5; i++)
        {
            store.SetInt("counter", i);
            store.SetString("padding", new string('x', i * 1000));
        }

        Assert.False(File.Exists(folder.File(FileSettingsStore.DefaultFileName)));
        held.ReleaseLater(150);
        store.Flush();

        Assert.True(held.Released);
        Assert.Equal(2, held.Started);
        var onDisk = SettingsValues.Parse(File.ReadAllBytes(folder.File(FileSettingsStore.DefaultFileName)));
        Assert.Equal(5, onDisk.GetInt("counter", -1));
        Assert.Equal(5000, onDisk.GetString("padding", string.Empty).Length);
        Assert.Equal(new[] { FileSettingsStore.DefaultFileName }, Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void AFlushWithNothingSetWritesTheFileAndOneAfterTheLastWriteWritesNothingMore()
    {
        using var folder = new TempFolder();
        var store = new FileSettingsStore(folder.Path, writeInBackground: true);
        var held = new HeldWrites(store);
        held.ReleaseLater(0);

        store.Flush();
        Assert.Equal(1, held.Started);
        Assert.True(File.Exists(folder.File(FileSettingsStore.DefaultFileName)));
        store.SetInt("n", 1);
        store.Flush();
        store.Flush();

        Assert.Equal(2, held.Started);
        Assert.Equal(1, new FileSettingsStore(folder.Path).GetInt("n"));
    }
}
