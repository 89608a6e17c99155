/*
 * Checks the static Log: what happens when its file can no longer be written, which Runtime an
 * error is counted on, and whether two concurrent runs keep their output apart. A LogCapture
 * collects the lines heard during a test, and the assertions compare it with the file or with the
 * error counts of a runtime.
 */
using Burrow.Engine;
using Burrow.Engine.Diagnostics;
using Burrow.Tests.Engine.Storage;
using Burrow.Tests.Game.Core;
using Burrow.Tests.Game.Persistence;

namespace Burrow.Tests.Engine.Diagnostics;

public class LogTests
{
    [SmallDiskFact]
    public void ALogFileOnAFullDiskIsDroppedWithOneWarningAndWritingALineNeverThrows()
    {
        using var disk = new SmallDisk();
        using var log = new LogCapture();
        Log.OpenFile(disk.File("burrow.log"));
        try
        {
            disk.Fill();
            // Each line is over 200 characters, so 200 of them come to more than 40,000. The
            // capture must still hear all 200 errors, although only one warning may report the
            // failed file.
            for (var i = 0; i < 200; i++)
            {
                Log.Error("a line for the full disk " + disk.Path + new string('x', 200));
            }
        }
        finally
        {
            // Runs before the using declarations are disposed, so the log lets go of its file
            // before the disk is taken down.
            Log.CloseFile();
        }

        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("log: cannot write " + disk.Path, StringComparison.Ordinal));
        Assert.Equal(200, log.Errors("a line for the full disk " + disk.Path).Length);
    }

    [Fact]
    public async Task ErrorsCountOnTheRuntimeOfTheThreadAndOfTheTasksItStarts()
    {
        using var log = new LogCapture();
        var first = new Runtime();
        Log.Error("one");
        await Task.Run(() => Log.Error("two, from a worker"));
        // From here errors count on the second runtime: "one" and "two" stay with the first,
        // "three" goes to this one.
        var second = new Runtime();
        Log.Error("three");

        Assert.Equal(2, first.Errors.Count);
        Assert.Equal(1, second.Errors.Count);
    }

    [Fact]
    public async Task TwoRunsAtOnceKeepTheirOwnFilesAndReceivers()
    {
        using var folder = new TempFolder();
        var start = new Barrier(2);

        (string[] File, string[] Heard) Run(string name)
        {
            var path = Path.Combine(folder.Path, name + ".log");
            using var log = new LogCapture();
            Log.OpenFile(path);
            // The barrier is used twice. Here it holds both runs until each has opened its file;
            // after the loop it keeps either from closing while the other still writes.
            start.SignalAndWait();
            for (var i = 0; i < 50; i++)
            {
                Log.Info(name + " " + i);
            }

            start.SignalAndWait();
            Log.CloseFile();
            return (File.ReadAllLines(path), log.Lines.Select(l => l.Text).ToArray());
        }

        var runs = await Task.WhenAll(Task.Run(() => Run("first")), Task.Run(() => Run("second")));

        Assert.All(runs[0].File, line => Assert.StartsWith("first ", line, StringComparison.Ordinal));
        Assert.All(runs[1].Heard, line => Assert.StartsWith("second ", line, StringComparison.Ordinal));
        Assert.Equal(50, runs[0].File.Length);
        Assert.Equal(50, runs[1].Heard.Length);
    }
}
