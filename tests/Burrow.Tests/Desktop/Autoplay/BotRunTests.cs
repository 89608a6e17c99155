/*
 * Plays real headless games through the bot's program and checks the report it prints, and in one
 * test the save it leaves on disk. Play runs the program against a temporary directory and splits
 * its output into level lines and raw lines; the tests rely on the last two raw lines being the
 * save inspection count and the error count, in that order.
 */
using Burrow.Autoplay;
using Burrow.Engine.Storage;
using Burrow.Game.Board;
using Burrow.Game.Persistence;
using Burrow.Tests.Game.Core;

namespace Burrow.Tests.Desktop.Autoplay;

/// <summary>
/// The bot through its program, headless, from a new game: the tutorial, the goal previews, the digs and the
/// level-complete menus of the first levels, with every save inspected on the way.
/// </summary>
public sealed class BotRunTests : IDisposable
{
    /// <summary>
    /// xunit creates a new instance for each test, so each starts from an empty directory and
    /// Dispose removes it afterwards.
    /// </summary>
    private readonly string _dataDir = Directory.CreateTempSubdirectory("burrow-bot-").FullName;

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [Fact]
    public void The_bot_completes_the_first_five_levels_and_the_record_on_disk_holds_what_it_reported()
    {
        var (levels, lines) = Play("--levels", "5", "--seed", "3");

        Assert.Equal([1, 2, 3, 4, 5], levels.Select(l => l.Level));
        Assert.All(levels, l => Assert.Equal("won", l.Verdict));
        Assert.All(levels, l => Assert.Equal(l.Attempts, l.DigSeconds.Count));
        // Coins must carry over unchanged: what level 1 ends with is what level 2 starts with.
        for (var i = 1; i < levels.Count; i++)
        {
            Assert.Equal(levels[i - 1].CoinsAfter, levels[i].CoinsBefore);
        }

        Assert.Contains("\"errors\": 0,", lines[^1], StringComparison.Ordinal);
        Assert.Matches("\"inspectedSaves\": [1-9]", lines[^2]);

        // A new storage over the same directory sees only what the run wrote to disk.
        var record = new Storage(DataNames.GameName, SaveMode.Delayed, new FileSettingsStore(_dataDir), TimeProvider.System);
        // Five levels completed leave the record pointing at the sixth.
        Assert.Equal(6, record.GetDisplayedLevelNumber());
        Assert.Equal(6, record.GetLevel());
        Assert.Equal(levels[^1].CoinsAfter, record.GetSoft());
        Assert.Equal(1, record.GetInt(DataNames.IsTutorialComplete));
        var best = 0;
        // Cells are read until the first key that is missing. Only ids from 1 to 16 compete for
        // the best shovel, so an empty cell's 0 or a larger id leaves it unchanged.
        for (var i = 0; record.HasKeyInt(Grid.CellKey(i)); i++)
        {
            var id = record.GetInt(Grid.CellKey(i));
            best = id is > 0 and <= 16 ? Math.Max(best, id) : best;
        }

        Assert.Equal(levels[^1].BestShovel, best);
    }

    [Fact]
    public void A_short_soak_with_failing_advertisements_and_pointer_noise_logs_no_error_and_breaks_no_save()
    {
        var (levels, lines) = Play("--levels", "3", "--seed", "11", "--ads", "fail-load=0.3,fail-show=0.3", "--noise");

        Assert.Equal(3, levels.Count);
        // With advertisements failing at random, a skipped level is accepted as well as a won one.
        Assert.All(levels, l => Assert.Contains(l.Verdict, (string[])["won", "skipped"]));
        Assert.Matches("\"inspectedSaves\": [1-9]", lines[^2]);
        Assert.Contains("\"errors\": 0,", lines[^1], StringComparison.Ordinal);
    }

    private (List<LevelReport.LevelLine> Levels, string[] Lines) Play(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = Burrow.Autoplay.Program.Run(["--headless", "--autoplay", "--report", "--data-dir", _dataDir, .. args], stdout, stderr, _ => null);
        Assert.True(code == 0, stderr.ToString());
        // Dropping blank entries matters: a trailing newline would otherwise make lines[^1] an
        // empty string.
        var lines = stdout.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var levels = lines.Where(l => l.StartsWith("{\"level\"", StringComparison.Ordinal)).Select(LevelReport.Parse).ToList();
        return (levels, lines);
    }
}
