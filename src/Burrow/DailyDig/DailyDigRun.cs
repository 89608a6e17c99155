using Burrow.Engine;
using Burrow.Engine.Diagnostics;
using Burrow.Engine.Storage;
using Burrow.Game.Challenges;
using Burrow.Game.DailyDig;
using Burrow.Game.Platform.LocalAds;
using Burrow.Game.StaticData;
using Burrow.Hosting;
using Burrow.Replay;

namespace Burrow.DailyDig;

/// <summary>
/// One daily dig: the day's challenge (<see cref="DailyChallenge"/>) started in a fresh runtime made with its seed, on
/// a scratch record in memory holding its level entry and board as a level trial of them does, so that the saved
/// progress is neither read nor written, but without a trial's rebuild key (which would let a dig be dug again);
/// recorded from its first frame. When its first dig reaches its verdict, the
/// score (the coins it earned, frames breaking ties) is kept on the local board, the replay of the run up to that
/// frame is sent to the service when there is one (off the frame loop), and the panel opens as its result screen.
/// </summary>
public sealed class DailyDigRun
{
    private readonly DailyChallenge _challenge;
    private readonly RunRecording _recording;
    private readonly LeaderboardSetup _leaderboard;
    private readonly DailyDigLink _link;

    private DailyDigRun(DailyChallenge challenge, Runtime runtime, MemorySettingsStore store, RunRecording recording, LeaderboardSetup leaderboard)
    {
        _challenge = challenge;
        Runtime = runtime;
        Store = store;
        _recording = recording;
        _leaderboard = leaderboard;
        _link = DailyDigLink.Of(runtime);
        recording.DigEnded += OnDigEnded;
    }

    public Runtime Runtime { get; }

    /// <summary>The scratch record the dig plays on.</summary>
    public MemorySettingsStore Store { get; }

    public DailyChallenge Challenge => _challenge;

    /// <summary>The clock the dig reads; the window makes it follow the machine's.</summary>
    public Burrow.Engine.Replays.RecordedClock Clock => _recording.Clock;

    /// <summary>The replay of the dig up to its verdict, once it has one.</summary>
    public ReplayFile? Replay { get; private set; }

    /// <summary>
    /// Starts the daily dig of <paramref name="day"/> in a runtime <paramref name="newRuntime"/> makes with the
    /// challenge's seed (its screen set, nothing run in it yet), counting errors in <paramref name="errors"/>.
    /// </summary>
    public static DailyDigRun Start(DateOnly day, Func<int, Runtime> newRuntime, LeaderboardSetup leaderboard, string? language, LocalAdSettings ads, ErrorTally errors)
    {
        var challenge = DailyChallenge.For(day, ContentFiles.Default);
        var store = LevelTrial.Store(challenge.LevelEntry, challenge.Board);
        var runtime = newRuntime(challenge.Seed);
        runtime.Errors = errors;
        runtime.Settings = store;
        var recording = RunRecording.Begin(runtime, store.ToUtf8, challenge.Seed, developerTools: false, levelTrial: false, ads);
        var run = new DailyDigRun(challenge, runtime, store, recording, leaderboard);
        var link = DailyDigLink.Of(runtime);
        link.Feed = leaderboard.Feed;
        link.PlayerName = leaderboard.Player;
        link.Day = day;
        link.InDailyDig = true;
        Log.Info($"daily dig of {ChallengeDay.Text(day)}: level entry {challenge.LevelEntry}, board {string.Join(",", challenge.Board)}, seed {challenge.Seed}");
        GameSession.StartGame(runtime, developerTools: false, language, ads with { Seed = challenge.Seed }, levelTrial: false);
        return run;
    }

    /// <summary>The replay of the dig: up to its verdict once it has one, else of its frames so far; null when it outgrew its recording.</summary>
    public ReplayFile? Snapshot() => Replay ?? _recording.Snapshot();

    /// <summary>Call after every frame.</summary>
    public void AfterFrame()
    {
        if (Replay is null)
        {
            _recording.AfterFrame();
        }
    }

    private void OnDigEnded(RunRecording recording, DigResult dig)
    {
        if (Replay is not null)
        {
            return;
        }

        var day = ChallengeDay.Text(_challenge.Day);
        var result = new DailyResult(day, recording.Watch.Score, recording.Frames);
        Replay = recording.Snapshot();
        _leaderboard.Local.Add(result);
        var best = _leaderboard.Local.BestOf(day) ?? result;
        var sent = _leaderboard.Service is not null && Replay is not null;
        _link.Outcome = new DailyDigOutcome(result, best.Beats(result) ? best : result, sent ? LeaderboardPhrases.RankWaiting : LeaderboardPhrases.RankLocal);
        Log.Info($"daily dig of {day}: {(dig.Won ? "won" : "lost")}, score {result.Score} in {result.Frames} frames");
        if (sent)
        {
            _leaderboard.Service!.Submit(_challenge.Day, _leaderboard.Player, Replay!.ToBytes());
        }
    }
}
