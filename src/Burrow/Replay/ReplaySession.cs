using Burrow.Engine;
using Burrow.Engine.Diagnostics;
using Burrow.Engine.Replays;
using Burrow.Engine.Storage;
using Burrow.Game.Settings;
using Burrow.Game.StaticData;
using Burrow.Hosting;

namespace Burrow.Replay;

/// <summary>
/// A replay being played in a fresh runtime, frame by frame at the host's pace: the runtime starts as the recorded
/// run did (seed, screen, clock, starting record in its settings store, language, switches) and each
/// <see cref="Step"/> runs the next recorded frame with its time step and input. <see cref="Finish"/> closes the
/// game when the recorded run was closed after its last frame and tells what the run ended in.
/// </summary>
public sealed class ReplaySession
{
    private readonly ReplayFile _replay;
    private readonly InputPlayer _player;
    private readonly DigWatch _watch = new();
    private readonly Func<byte[]> _record;

    private ReplaySession(ReplayFile replay, Runtime runtime, InputPlayer player, Func<byte[]> record)
    {
        _replay = replay;
        Runtime = runtime;
        _player = player;
        _record = record;
    }

    public Runtime Runtime { get; }

    public bool Done => _player.Done || Runtime.QuitRequested;

    public int Played => _player.Played;

    public int Frames => _player.Frames;

    /// <summary>
    /// Starts <paramref name="replay"/> in <paramref name="runtime"/> (made with the replay's seed, nothing run in it
    /// yet) over <paramref name="store"/>, which must hold the replay's starting record; <paramref name="record"/>
    /// gives the store's bytes. A replay of other content is a <see cref="ReplayFormatException"/> naming both versions.
    /// </summary>
    public static ReplaySession Start(ReplayFile replay, Runtime runtime, ISettingsStore store, Func<byte[]> record, ErrorTally? errors = null)
    {
        var setup = replay.Setup;
        var content = ContentVersion.Current;
        if (setup.ContentVersion != content)
        {
            throw new ReplayFormatException($"the replay was recorded on content version {setup.ContentVersion}; this game's content is version {content}");
        }

        if (runtime.Random.Seed != setup.Seed)
        {
            throw new ArgumentException("the runtime must be made with the replay's seed", nameof(runtime));
        }

        if (errors is not null)
        {
            runtime.Errors = errors;
        }

        runtime.Screen.SetSize(setup.Width, setup.Height);
        runtime.Settings = store;
        var clock = new RecordedClock(runtime.Clock, setup.StartUtc, setup.LocalOffset);
        runtime.LocalTime = clock;
        var player = new InputPlayer(runtime, replay.FrameStream, replay.Claim.Frames, clock);
        var settings = new MemorySettingsFile();
        settings.Save(PlayerSettings.Default with { ReducedMotion = setup.ReducedMotion });
        SettingsService.Of(runtime).File = settings;
        GameSession.StartGame(runtime, setup.DeveloperTools, setup.Language, setup.Ads, setup.LevelTrial);
        return new ReplaySession(replay, runtime, player, record);
    }

    /// <summary>Runs the next recorded frame.</summary>
    public void Step()
    {
        if (Done)
        {
            return;
        }

        Runtime.Tick(_player.NextFrameTime);
        _watch.AfterFrame(Runtime, _player.Played);
    }

    /// <summary>Closes the game if the recorded run was closed after its last frame, then compares what it ended in with the claim.</summary>
    public ReplayOutcome Finish()
    {
        var claim = _replay.Claim;
        if (claim.EndedByQuit && _player.Done)
        {
            Runtime.Quit();
        }

        var record = _record();
        var report = _watch.Report(Runtime, _player.Played, claim.EndedByQuit);
        var recordHash = ReplayHash.Of(record);
        var reportHash = ReplayHash.Of(report);
        var matches = _player.Played == claim.Frames && _watch.Score == claim.Score && recordHash == claim.RecordHash && reportHash == claim.ReportHash;
        if (!matches)
        {
            Log.Warning($"replay: ended NOT as recorded (frames {_player.Played}/{claim.Frames}, score {_watch.Score}/{claim.Score}, record {recordHash}/{claim.RecordHash}, report {reportHash}/{claim.ReportHash})");
        }

        return new ReplayOutcome(_player.Played, _watch.Score, _watch.Digs, record, recordHash, report, reportHash, matches);
    }
}
