using System.Diagnostics;
using Burrow.Engine.Storage;
using Burrow.Game.Persistence;

namespace Burrow.Tests.Game.Persistence;

/// <summary>
/// Kills a child process that saves the record in a loop at random moments, then reads the store back: it must be a
/// valid record holding at least the last save the child reported as done (each write is durable), never a torn file.
/// The game itself, played by its bot without a window, is killed at random moments too and started again on the same
/// folder each time: the record must read whole, without a field to mend, and no level may be lost.
/// </summary>
public class SaveKillTests
{
    private const int Workers = 4;
    private const int KillsPerWorker = 26;
    private const int GameKillsPerWorker = 4;

    /// <summary>How many longer runs may follow when no level was won in the short ones.</summary>
    private const int LongerRuns = 4;

    private readonly Xunit.Abstractions.ITestOutputHelper _output;

    public SaveKillTests(Xunit.Abstractions.ITestOutputHelper output) => _output = output;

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

    [Fact]
    public async Task TheGameKilledWhilePlayingReadsBackWholeAndNeverLosesALevel()
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Burrow.Autoplay.dll");
        Assert.True(File.Exists(game), "the bot is built beside the tests: " + game);

        var workers = Enumerable.Range(0, Workers).Select(seed => Task.Run(() => KillTheGameRepeatedly(game, seed))).ToArray();
        var midDig = await Task.WhenAll(workers);

        _output.WriteLine($"{Workers * GameKillsPerWorker} kills of the playing game, {midDig.Sum()} of them in the middle of a dig; 0 torn records, 0 levels lost");
    }

    /// <summary>Kills the game again and again on one folder; how many of the kills came in the middle of a dig.</summary>
    private static async Task<int> KillTheGameRepeatedly(string game, int seed)
    {
        using var folder = new TempFolder();
        var random = new Random(seed);
        var displayed = 1;
        var midDig = 0;
        // On a loaded machine the short runs may all end before the bot wins a level: then longer runs follow, a few
        // at the most, so that the kills are known to have come over a game that moves on.
        for (var kill = 0; kill < GameKillsPerWorker || (displayed == 1 && kill < GameKillsPerWorker + LongerRuns); kill++)
        {
            var delayMs = kill < GameKillsPerWorker ? random.Next(200, 1500) : 4000;
            await RunTheGameAndKill(game, folder.Path, seed + (kill * Workers), delayMs);

            // A torn store or record would have been kept aside as unreadable by the next start; read it as that start will.
            Assert.Empty(Directory.GetFiles(folder.Path, "*.unreadable.*"));
            var store = new FileSettingsStore(folder.Path);
            Assert.Empty(Directory.GetFiles(folder.Path, "*.unreadable.*"));
            Assert.True(RecordReader.TryRead(store.GetString(DataNames.GameName), DateTime.Now, out var data, out var problem), problem);
            var digCoins = data.Ints.TryGetValue(DataNames.DigCoins, out var paid) ? paid : 0;
            Assert.InRange(digCoins, 0, data.Soft);
            midDig += digCoins > 0 ? 1 : 0;
            Assert.True(data.DisplayedLevelNumber >= displayed, $"level {displayed} was reached, the record holds {data.DisplayedLevelNumber}");
            displayed = data.DisplayedLevelNumber;
            var log = Path.Combine(folder.Path, "burrow.log");
            Assert.DoesNotContain(File.ReadLines(log), line => line.Contains("autoplay: after a save", StringComparison.Ordinal));
        }

        Assert.True(displayed > 1, "the bot never finished a level between the kills");
        return midDig;
    }

    /// <summary>Starts the game's bot on <paramref name="folder"/>, lets it play <paramref name="delayMs"/> after its start, kills it.</summary>
    private static async Task RunTheGameAndKill(string game, string folder, int seed, int delayMs)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in (string[])[game, "--headless", "--autoplay", "--levels", "1000", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", folder])
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        await Task.Delay(delayMs);
        Assert.False(process.HasExited, "the game ended before it was killed");
        process.Kill(entireProcessTree: true);
        await process.WaitForExitAsync();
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
