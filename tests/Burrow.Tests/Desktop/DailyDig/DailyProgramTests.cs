using Burrow.Game.DailyDig;
using Burrow.Replay;
using Burrow.Tests.Scenarios;

namespace Burrow.Tests.Desktop.DailyDig;

/// <summary>
/// --daily through the player's program, headless, DROP pressed at its window position, and through the bot: the dig
/// is kept on the local board and, with --leaderboard, reaches the service even when the program ends straight after
/// the verdict; --record writes the dig's replay, which plays to its score; the data folder's saved progress is the
/// same byte for byte.
/// </summary>
public sealed class DailyProgramTests : IDisposable
{
    // DROP on the merge screen of the 540x960 window (the program's --layout measures it).
    private const string DropPress = "300 down 460 865\n302 up 460 865\n";

    private readonly string _work = Directory.CreateTempSubdirectory("burrow-daily-program-").FullName;

    public void Dispose() => Directory.Delete(_work, recursive: true);

    [Fact]
    public void ADailyDigEndingTheRunIsStillSentAndKeptAndTheSavedProgressIsUntouched()
    {
        using var service = new FakeLeaderboard { Placing = (201, """{"rank":1,"score":0}""") };
        var data = Path.Combine(_work, "data");
        var script = Path.Combine(_work, "drop.input");
        File.WriteAllText(script, DropPress);
        Assert.Equal(0, Game("--headless", "--frames", "60", "--data-dir", data));
        var saved = File.ReadAllBytes(Path.Combine(data, "settings.json"));

        var code = Game("--daily", "2027-01-02", "--headless", "--frames", "640", "--input", script, "--leaderboard", service.Address.ToString(), "--data-dir", data);

        Assert.Equal(0, code);
        Assert.Equal(saved, File.ReadAllBytes(Path.Combine(data, "settings.json")));
        var kept = Assert.Single(new LocalDailyBoard(data).Results);
        Assert.Equal("2027-01-02", kept.Day);
        var sent = Assert.Single(service.Submitted);
        var played = ReplayRunner.Run(sent);
        Assert.True(played.MatchesClaim, played.Report);
        Assert.Equal(kept.Score, played.Score);
        Assert.Equal(kept.Frames, played.Frames);
    }

    [Fact]
    public void TheBotPlaysTheDailyDigToItsVerdictAndRecordsItAsAPlayersDig()
    {
        var data = Path.Combine(_work, "bot");
        var replayPath = Path.Combine(_work, "daily.replay");
        var stdout = new StringWriter();

        var code = Burrow.Autoplay.Program.Run(["--headless", "--autoplay", "--daily", "2027-01-02", "--report", "--record", replayPath, "--data-dir", data], stdout, TextWriter.Null, static _ => null);

        Assert.Equal(0, code);
        var kept = Assert.Single(new LocalDailyBoard(data).Results);
        Assert.Contains($"{{\"daily\": \"2027-01-02\", \"score\": {kept.Score}, \"frames\": {kept.Frames}}}", stdout.ToString(), StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(data, "settings.json")), "the saved progress was written");
        var played = ReplayRunner.Run(File.ReadAllBytes(replayPath));
        Assert.True(played.MatchesClaim, played.Report);
        Assert.Equal(kept.Score, played.Score);
    }

    private static int Game(params string[] args) => Program.Run(args, TextWriter.Null, TextWriter.Null, static _ => null);
}
