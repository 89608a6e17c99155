/*
 * Runs the desktop program inside the test process on a data folder that lies on a SmallDisk,
 * filled or made read-only beforehand. A test first puts its files on the disk, then takes away
 * the space or the write access, then calls Run and checks the exit code, the messages and the
 * files left. That order matters, since nothing can be relied on to fit or be written afterwards.
 * Both writers collect the text of all runs in one test, so a test with a loop clears them or
 * looks only at the end.
 */
using Burrow.Engine.Storage;
using Burrow.Game.Persistence;
using Burrow.Tests.Engine.Storage;
using Burrow.Tests.Game.Core;
using Burrow.Tests.Game.Persistence;

namespace Burrow.Tests.Desktop;

/// <summary>The desktop program on a data folder whose disk is full: it plays on, and what is on disk stays as it was.</summary>
public sealed class FullDiskTests
{
    private readonly StringWriter _stdout = new();
    private readonly StringWriter _stderr = new();

    [SmallDiskFact]
    public void OnAFullDiskTheGamePlaysOnTheLastSavedRecordStaysAndNoFileIsLeftHalfWritten()
    {
        foreach (var free in new[] { 0, 4096 })
        {
            using var disk = new SmallDisk();
            // This short run has room to spare: it writes the settings.json and the file list that
            // the run on the full disk is compared with.
            Assert.Equal(0, Run("--headless", "--frames", "30", "--data-dir", disk.Path));
            var saved = File.ReadAllBytes(disk.File("settings.json"));
            var before = disk.Files();
            disk.Fill(free);

            // Capturing starts after the first run, so only messages of the run on the full disk
            // are counted.
            using var log = new LogCapture();
            Assert.Equal(0, Run("--headless", "--frames", "600", "--data-dir", disk.Path, "--report"));

            // With a few kilobytes free a save may still fit; then it is whole. With none, the old file stands.
            if (free == 0)
            {
                Assert.Equal(saved, File.ReadAllBytes(disk.File("settings.json")));
                // Single fails on a second message as well as on none: the failed save must be
                // logged, but not over and over.
                Assert.Single(log.Errors("could not write " + disk.Path));
            }
            else
            {
                // Reading the file back through the store and the record reader shows that it is
                // whole, as a torn save would fail in one of them.
                var record = new FileSettingsStore(disk.Path).GetString(DataNames.GameName);
                Assert.True(RecordReader.TryRead(record, DateTime.Now, out _, out var problem), problem);
                Assert.True(log.Errors("could not write " + disk.Path).Length <= 1);
            }

            // The second analytics file is opened off the main thread, so the first run may end before it exists.
            Assert.All(disk.Files().Except(before), name => Assert.StartsWith("analytics-", name, StringComparison.Ordinal));
            // The check above limits which files may be new; this one makes sure none of the
            // earlier files has gone.
            Assert.Empty(before.Except(disk.Files()));
            Assert.True(log.Lines.Count(l => l.Text.StartsWith("log: cannot write " + disk.Path, StringComparison.Ordinal)) <= 1);
            // A new player's game opens on the first tutorial step, the merge phase of a new player.
            Assert.EndsWith("\"state\": \"TutorialPhase1State\"}", _stdout.ToString().TrimEnd(), StringComparison.Ordinal);
        }
    }

    [SmallDiskFact]
    public void AReadOnlyDataFolderIsNamedAsAFolderThatCannotBeWrittenWhetherItHoldsALockFileOrNot()
    {
        // The start meets an existing lock file in one pass and has none in the other; both must
        // end in the same message.
        foreach (var played in new[] { true, false })
        {
            using var disk = new SmallDisk();
            if (played)
            {
                // What a game that ran here leaves behind.
                File.WriteAllText(disk.File("burrow.lock"), string.Empty);
                File.WriteAllText(disk.File("settings.json"), "{}");
            }

            disk.MakeReadOnly();
            // Without this the second pass would still hold the first one's line, and Single below
            // would fail.
            _stderr.GetStringBuilder().Clear();

            Assert.Equal(1, Run("--headless", "--frames", "30", "--data-dir", disk.Path));

            var line = Assert.Single(_stderr.ToString().TrimEnd().Split('\n'));
            Assert.Contains($"the data folder '{disk.Path}' cannot be written", line, StringComparison.Ordinal);
            // A lock that cannot be taken must not be mistaken for one that another game holds.
            Assert.DoesNotContain("another Burrow", line, StringComparison.Ordinal);
        }
    }

    [SmallDiskFact]
    public void AnUnreadableStoreThatCannotBeCopiedOnAFullDiskStopsTheStartAndStaysAsItWas()
    {
        using var disk = new SmallDisk();
        // The text breaks off inside a string, so the store file as a whole is not valid JSON.
        File.WriteAllText(disk.File("settings.json"), "{\"Strings\": {\"GameName\": \"{torn");
        disk.Fill();

        Assert.Equal(1, Run("--headless", "--frames", "30", "--data-dir", disk.Path));

        Assert.Equal("{\"Strings\": {\"GameName\": \"{torn", File.ReadAllText(disk.File("settings.json")));
        // Neither a partial copy nor a temporary file may stay behind from the failed attempt.
        Assert.DoesNotContain(disk.Files(), name => name.Contains("unreadable", StringComparison.Ordinal) || name.EndsWith(".tmp", StringComparison.Ordinal));
        var line = Assert.Single(_stderr.ToString().TrimEnd().Split('\n'));
        Assert.Contains("is unreadable and could not be copied", line, StringComparison.Ordinal);
    }

    [SmallDiskFact]
    public void AnUnreadableRecordThatCannotBeCopiedOnAFullDiskIsNeverOverwrittenAndTheGamePlaysOn()
    {
        using var disk = new SmallDisk();
        // Here the outer JSON is well formed and only the record text inside GameName is torn, so
        // the store opens and the game can play on, with exit 0 instead of 1.
        var text = "{\"Strings\": {\"GameName\": \"{\\\"Soft\\\": 5000, torn\"}}";
        File.WriteAllText(disk.File("settings.json"), text);
        disk.Fill();
        using var log = new LogCapture();

        Assert.Equal(0, Run("--headless", "--frames", "300", "--data-dir", disk.Path));

        Assert.Equal(text, File.ReadAllText(disk.File("settings.json")));
        Assert.DoesNotContain(disk.Files(), name => name.Contains("unreadable", StringComparison.Ordinal) || name.EndsWith(".tmp", StringComparison.Ordinal));
        Assert.Single(log.Errors(disk.File("settings.json") + " is left as it is and is not written in this run"));
    }

    private int Run(params string[] args) => Program.Run(args, _stdout, _stderr, static _ => null);
}
