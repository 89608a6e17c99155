using System.Diagnostics;
using Burrow.Engine.Storage;
using Burrow.Game.Persistence;

namespace Burrow.Tests.Game.Persistence;

/// <summary>
/// Kills a child process that saves the record in a loop at random moments, then reads the store back: it must be a
/// valid record holding at least the last save the child reported as done (each write is durable), never a torn file.
/// </summary>
public class SaveKillTests
{
    private const int Workers = 4;
    private const int KillsPerWorker = 26;

    [Fact]
    public async Task EveryStoreSurvivingAKillReadsBackAsTheLastOrANewerRecord()
    {
        var probe = Path.Combine(AppContext.BaseDirectory, "Burrow.SaveCrashProbe.dll");
        Assert.True(File.Exists(probe), "the save probe is built beside the tests: " + probe);

        var workers = Enumerable.Range(0, Workers).Select(seed => Task.Run(() => KillRepeatedly(probe, seed))).ToArray();
        var kills = await Task.WhenAll(workers);

        Assert.True(kills.Sum() >= 100, $"only {kills.Sum()} kills");
    }

    private static async Task<int> KillRepeatedly(string probe, int seed)
    {
        using var folder = new TempFolder();
        var random = new Random(seed);
        var acknowledged = 0;
        for (var kill = 0; kill < KillsPerWorker; kill++)
        {
            acknowledged = Math.Max(acknowledged, await RunAndKill(probe, folder.Path, random.Next(0, 40)));

            var store = new FileSettingsStore(folder.Path);
            Assert.Empty(Directory.GetFiles(folder.Path, "*.unreadable.*"));
            Assert.True(RecordReader.TryRead(store.GetString(DataNames.GameName), DateTime.Now, out var data, out var problem), problem);
            var stored = data.Ints[SaveCrashProbe.Program.CounterKey];
            Assert.InRange(stored, acknowledged, acknowledged + 1);
            Assert.Equal(stored * 7919 % 6000, data.Strings[SaveCrashProbe.Program.PaddingKey].Length);
            acknowledged = stored;
        }

        return KillsPerWorker;
    }

    /// <summary>Starts the probe, waits for its first reported save plus <paramref name="delayMs"/>, kills it; returns the last counter it reported.</summary>
    private static async Task<int> RunAndKill(string probe, string folder, int delayMs)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(probe);
        start.ArgumentList.Add(folder);
        using var process = Process.Start(start)!;
        var last = 0;
        var firstSave = new TaskCompletionSource();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not null && int.TryParse(e.Data, out var counter))
            {
                Volatile.Write(ref last, counter);
                firstSave.TrySetResult();
            }
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        var started = await Task.WhenAny(firstSave.Task, process.WaitForExitAsync(), Task.Delay(TimeSpan.FromSeconds(20)));
        Assert.True(started == firstSave.Task, "the probe never reported a save");
        await Task.Delay(delayMs);
        process.Kill(entireProcessTree: true);
        await process.WaitForExitAsync();
        return Volatile.Read(ref last);
    }
}
