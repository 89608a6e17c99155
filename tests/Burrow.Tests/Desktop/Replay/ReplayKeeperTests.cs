using Burrow.Replay;

namespace Burrow.Tests.Desktop.Replay;

/// <summary>
/// Each dig's verdict leaves a replay of the run up to it in the data folder, the oldest going once more are kept;
/// each kept replay plays to its own verdict as recorded, so a game killed after a dig still has that dig.
/// </summary>
public sealed class ReplayKeeperTests : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("burrow-kept-").FullName;

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [Fact]
    public void The_newest_digs_are_kept_and_each_replays_to_its_verdict()
    {
        var keeper = new ReplayKeeper(_dataDir, kept: 2);
        RecordedBotRun.Play(seed: 4, levels: 3, [1f / 60f], keeper: keeper);

        var files = Directory.GetFiles(keeper.Folder);
        Array.Sort(files, StringComparer.Ordinal);
        Assert.Equal(2, files.Length);
        var scores = new List<long>();
        var drops = new List<int>();
        foreach (var file in files)
        {
            var replay = ReplayFile.Load(file);
            var outcome = ReplayRunner.Run(replay);
            Assert.True(outcome.MatchesClaim, file);
            Assert.False(replay.Claim.EndedByQuit);
            Assert.Contains("\"end\":\"cut\"", outcome.Report, StringComparison.Ordinal);
            Assert.EndsWith("}]}", outcome.Report, StringComparison.Ordinal);
            scores.Add(outcome.Score);
            drops.Add(outcome.Report.Split("\"drop\"").Length - 1);
        }

        // Three levels take at least three digs, so the oldest are gone; the two kept are the run up to the last two
        // verdicts, the newer holding one dig more.
        Assert.True(scores[0] < scores[1]);
        Assert.True(drops[0] >= 2, $"the older kept replay holds {drops[0]} digs");
        Assert.Equal(drops[0] + 1, drops[1]);
    }
}
