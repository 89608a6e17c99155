using Burrow.Engine;
using Burrow.Engine.Diagnostics;
using Burrow.Tests.Engine.Storage;
using Burrow.Tests.Game.Core;
using Burrow.Tests.Game.Persistence;

namespace Burrow.Tests.Engine.Diagnostics;

[Collection(GlobalGameState.Name)]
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
            for (var i = 0; i < 200; i++)
            {
                Log.Error("a line for the full disk " + disk.Path + new string('x', 200));
            }
        }
        finally
        {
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
        var second = new Runtime();
        Log.Error("three");

        Assert.Equal(2, first.Errors.Count);
        Assert.Equal(1, second.Errors.Count);
    }
}
