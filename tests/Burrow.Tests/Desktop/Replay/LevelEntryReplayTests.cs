using System.Numerics;
using Burrow.Engine.Hosting;
using Burrow.Hosting;
using Burrow.Replay;
using Burrow.Tests.Scenarios;

namespace Burrow.Tests.Desktop.Replay;

/// <summary>
/// Every level entry's dig replays exactly: each entry opened as a level trial with strong shovels, DROP pressed, the
/// dig run to its verdict and a little past, recorded, then replayed to the same record, report and score. Chests,
/// bosses, bombs and ice each go through the physics a replay must repeat step for step.
/// </summary>
public sealed class LevelEntryReplayTests
{
    private static readonly Vector2 Drop = new(460, 862);

    [Theory]
    [MemberData(nameof(LevelEntries.All), MemberType = typeof(LevelEntries))]
    public void The_dig_of_every_level_entry_replays_to_the_same_record_and_report(int entry)
    {
        var store = LevelTrial.Store(entry, [12, 12, 12, 12, 12, 11, 11, 11, 11, 11]);
        var host = new HeadlessHost(entry);
        var recording = RecordedStart.Begin(host, store, entry, levelTrial: true);
        var afterVerdict = -1;
        for (var frame = 0; frame < 6000 && afterVerdict != 0; frame++)
        {
            if (frame % 120 == 100 && recording.Watch.Digs.Count == 0)
            {
                host.PointerDown(Drop);
                host.PointerUp(Drop);
            }

            host.Step();
            recording.AfterFrame();
            afterVerdict = recording.Watch.Digs.Count > 0 ? (afterVerdict < 0 ? 30 : afterVerdict - 1) : -1;
        }

        Assert.True(recording.Watch.Digs.Count > 0, $"entry {entry}: no dig reached its verdict");
        var replay = recording.Snapshot()!;

        var outcome = ReplayRunner.Run(replay.ToBytes());

        Assert.True(outcome.MatchesClaim, $"entry {entry}: {outcome.Report}");
        Assert.Equal(store.ToUtf8(), outcome.FinalRecord);
    }
}
