using Burrow.Engine;
using Burrow.Engine.Diagnostics;
using Burrow.Game.Challenges;
using Burrow.Game.DailyDig;
using Burrow.Hosting;
using Burrow.Replay;

namespace Burrow.DailyDig;

/// <summary>
/// The runs of one session of the program, one at a time: the saved game, and the daily dig in its place when the
/// player starts it from the leaderboard panel (or with --daily). Leaving the saved game closes it as the window's
/// close does (its quit step saves, and the save is on disk before the dig starts); the daily dig then plays on a
/// scratch record, so the saved progress on disk stays byte for byte as it was; leaving the dig's result starts the
/// saved game again. Each run has a runtime of its own, made by the host (<see cref="Switched"/> tells it).
/// </summary>
public sealed class GameRuns : IDisposable
{
    private readonly GameSession _session;
    private readonly Func<int, Runtime> _newRuntime;
    private readonly TimeProvider _clock;
    private readonly LeaderboardSetup _leaderboard;
    private readonly List<SessionRecording> _recordings = new();
    private SessionRecording? _recording;
    private DailyDigRun? _firstDaily;

    /// <param name="leaderboardTimeout">How long the service may take to answer; null: <see cref="LeaderboardClient.DefaultTimeout"/>.</param>
    /// <param name="leaderboardHandler">What carries the requests to the service; null: the network.</param>
    public GameRuns(GameSession session, Func<int, Runtime> newRuntime, TimeProvider? clock = null, TimeSpan? leaderboardTimeout = null, HttpMessageHandler? leaderboardHandler = null)
    {
        _session = session;
        _newRuntime = newRuntime;
        _clock = clock ?? TimeProvider.System;
        _leaderboard = LeaderboardSetup.Open(session.FolderStore.Folder, session.FolderStore, session.Options.LeaderboardUrl, leaderboardTimeout, leaderboardHandler);
    }

    /// <summary>The runtime of the run under way.</summary>
    public Runtime Runtime { get; private set; } = null!;

    /// <summary>The daily dig under way, or null in the saved game.</summary>
    public DailyDigRun? Daily { get; private set; }

    /// <summary>The clock the run under way reads, when it is recorded; the window makes it follow the machine's.</summary>
    public Burrow.Engine.Replays.RecordedClock? Clock => Daily?.Clock ?? _recording?.Recording.Clock;

    /// <summary>Raised when a run's runtime replaced the one before (which has quit), with the new one.</summary>
    public event Action<Runtime>? Switched;

    /// <summary>Starts the first run: the daily dig with --daily, the saved game otherwise.</summary>
    public void Start()
    {
        if (_session.Options.Daily)
        {
            StartDaily(_session.Options.DailyDay ?? ChallengeDay.Today(_clock));
            _firstDaily = Daily;
        }
        else
        {
            StartSaved();
        }
    }

    /// <summary>Call after every frame: records it, and moves to the run the player asked for during it.</summary>
    public void AfterFrame()
    {
        if (Daily is { } daily)
        {
            daily.AfterFrame();
        }
        else
        {
            _recording?.AfterFrame();
        }

        var link = DailyDigLink.Of(Runtime);
        if (link.StartRequested)
        {
            Leave();
            StartDaily(ChallengeDay.Today(_clock));
            Switched?.Invoke(Runtime);
        }
        else if (link.BackRequested)
        {
            Leave();
            StartSaved();
            Switched?.Invoke(Runtime);
        }
    }

    /// <summary>
    /// Once the last run has quit: finishes the saved game's recordings (see <see cref="SessionRecording.Finish"/>);
    /// the --record file holds the first run: the saved game's, or with --daily the daily dig's.
    /// </summary>
    public bool Finish(TextWriter stdout, TextWriter stderr)
    {
        var written = true;
        for (var i = 0; i < _recordings.Count; i++)
        {
            written &= _recordings[i].Finish(stdout, stderr);
        }

        if (_firstDaily is not null && _session.Options.RecordPath is { } path)
        {
            written &= SessionRecording.Write(_firstDaily.Snapshot(), path, stdout, stderr);
        }

        return written;
    }

    public void Dispose() => _leaderboard.Dispose();

    private void Leave()
    {
        Runtime.Quit();
        // The saved game's last save reaches the disk before the dig starts, so that nothing of it is left in flight.
        _session.FolderStore.WaitForWrites();
        Log.Info(Daily is null ? "the saved game is closed for the daily dig" : "the daily dig is left for the saved game");
    }

    private void StartSaved()
    {
        Daily = null;
        Runtime = _newRuntime(_session.Options.Seed);
        var link = DailyDigLink.Of(Runtime);
        link.Feed = _leaderboard.Feed;
        link.PlayerName = _leaderboard.Player;
        link.Day = ChallengeDay.Today(_clock);
        // A --record file holds one run of the saved game; a level trial is no saved game to come back to.
        link.CanStart = _session.Options.RecordPath is null && _session.Options.Level is null && _session.Scene is null;
        // Only the first run is the --record file's; the later ones keep their digs only.
        _recording = SessionRecording.Begin(_session, Runtime, toFile: _recordings.Count == 0 && _firstDaily is null);
        if (_recording is not null)
        {
            _recordings.Add(_recording);
        }

        _session.Start(Runtime);
    }

    private void StartDaily(DateOnly day)
    {
        _recording = null;
        var options = _session.Options;
        Daily = DailyDigRun.Start(day, _newRuntime, _leaderboard, options.LanguageCode, options.Ads, _session.Errors);
        Runtime = Daily.Runtime;
    }
}
