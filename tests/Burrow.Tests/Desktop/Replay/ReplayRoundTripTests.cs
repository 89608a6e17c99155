using Burrow.Engine.Hosting;
using Burrow.Engine.Replays;
using Burrow.Game.Persistence;
using Burrow.Game.Settings;
using Burrow.Hosting;
using Burrow.Replay;

namespace Burrow.Tests.Desktop.Replay;

/// <summary>
/// A run recorded then replayed ends in the same saved record and the same report, byte for byte: the bot's headless
/// runs at a fixed frame time and at frame times that vary as a window's do (stalls included), on a portrait and a
/// landscape screen, closed or cut after a dig, with the window resized and sent to the background between frames.
/// </summary>
public sealed class ReplayRoundTripTests
{
    public static TheoryData<string, float[], int, int, bool> Runs()
    {
        var random = new Random(5);
        var varying = new float[997];
        for (var i = 0; i < varying.Length; i++)
        {
            varying[i] = i % 211 == 0 ? 0.25f : (float)(0.004 + (random.NextDouble() * 0.04));
        }

        return new()
        {
            { "fixed 1/60 s, portrait, closed", [1f / 60f], 540, 960, true },
            { "varying, portrait, closed", varying, 540, 960, true },
            { "varying, landscape, cut", varying, 1280, 720, false },
        };
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_bot_run_replays_to_the_same_record_report_and_score(string run, float[] frameTimes, int width, int height, bool quit)
    {
        var (replay, store) = RecordedBotRun.Play(seed: 4, levels: 2, frameTimes, width, height, quit);

        var outcome = ReplayRunner.Run(replay.ToBytes());

        Assert.True(outcome.MatchesClaim, run + ": " + outcome.Report);
        Assert.Equal(store.ToUtf8(), outcome.FinalRecord);
        Assert.Equal(replay.Claim.ReportHash, outcome.ReportHash);
        Assert.True(outcome.Score > 0, run + ": the digs earned nothing: " + outcome.Report);
        Assert.Contains("\"won\":true", outcome.Report, StringComparison.Ordinal);
    }

    [Fact]
    public void A_run_with_reduced_motion_carries_the_setting_and_replays_with_it()
    {
        var (replay, store) = RecordedBotRun.Play(seed: 4, levels: 1, [1f / 60f], settings: PlayerSettings.Default with { ReducedMotion = true });

        var bytes = replay.ToBytes();
        Assert.True(ReplayFile.Read(bytes).Setup.ReducedMotion);
        var outcome = ReplayRunner.Run(bytes);
        Assert.True(outcome.MatchesClaim, outcome.Report);
        Assert.Equal(store.ToUtf8(), outcome.FinalRecord);
        Assert.False(RecordedBotRun.Play(seed: 4, levels: 1, [1f / 60f]).Replay.Setup.ReducedMotion);
    }

    [Fact]
    public void A_start_hours_after_the_last_collection_opens_the_offline_reward_and_replays_on_any_later_day()
    {
        var offlineShown = false;
        var (replay, store) = RecordedBotRun.Play(
            seed: 3,
            levels: 1,
            [1f / 60f],
            between: (_, host, _) => offlineShown |= GameSession.ActiveStateName(host.Runtime) == "OfflineRewardState",
            savedGame: record =>
            {
                record.SetInt(DataNames.IsTutorialComplete, 1);
                record.SetLevel(2);
                record.SetLastRewardTakingTime(new RecordedBotRun.FixedClock(RecordedBotRun.Start).GetLocalNow().DateTime.AddHours(-7));
            });
        Assert.True(offlineShown, "the offline reward did not open");

        var outcome = ReplayRunner.Run(replay.ToBytes());

        Assert.True(outcome.MatchesClaim, outcome.Report);
        Assert.Equal(store.ToUtf8(), outcome.FinalRecord);
    }

    [Fact]
    public void Resizes_moves_to_the_background_and_clock_jumps_between_frames_replay_too()
    {
        // The first dig runs from about frame 370: frozen in the background for a second of it, its verdict comes
        // later; the machine's clock then jumps five hours ahead (a suspended laptop), which the saved times show.
        void Between(int frame, HeadlessHost host, RecordedClock clock)
        {
            if (frame == 300)
            {
                clock.Follow(clock.GetUtcNow().AddHours(5));
            }
            else if (frame == 420)
            {
                host.Runtime.Focus.SetInBackground(true);
            }
            else if (frame == 480)
            {
                host.Runtime.Focus.SetInBackground(false);
                host.Screen.SetSize(720, 1280);
            }
        }

        var (replay, store) = RecordedBotRun.Play(seed: 9, levels: 1, [1f / 60f], between: Between);

        var outcome = ReplayRunner.Run(replay.ToBytes());

        Assert.True(outcome.MatchesClaim, outcome.Report);
        Assert.Equal(store.ToUtf8(), outcome.FinalRecord);
    }
}
