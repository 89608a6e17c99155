using Burrow.Engine;
using Burrow.Engine.Diagnostics;
using Burrow.Engine.Storage;
using Burrow.Hosting;
using Burrow.Launch;

namespace Burrow.Replay;

/// <summary>
/// The recording of a run of the player's program or the bot: every run of the game is recorded, its digs kept in
/// the data folder (<see cref="ReplayKeeper"/>) and, with <c>--record FILE</c>, the whole run written to FILE when it
/// ends. A tool's scene and a replay are not recorded.
/// </summary>
public sealed class SessionRecording
{
    private readonly RunRecording _recording;
    private readonly ReplayKeeper _keeper;
    private readonly string? _path;

    private SessionRecording(RunRecording recording, ReplayKeeper keeper, string? path)
    {
        _recording = recording;
        _keeper = keeper;
        _path = path;
    }

    public RunRecording Recording => _recording;

    /// <summary>
    /// Starts recording the session's run in <paramref name="runtime"/>; call before the session starts the game in it.
    /// Null when the run is not recorded. With <paramref name="toFile"/> false its digs are kept but the --record file
    /// is another run's (a daily dig's).
    /// </summary>
    public static SessionRecording? Begin(GameSession session, Runtime runtime, bool toFile = true)
    {
        var options = session.Options;
        if (session.Scene is not null || options.ReplayPath is not null)
        {
            return null;
        }

        var limit = options.RecordPath is null ? ReplayKeeper.MaxStreamBytes : RunRecording.MaxStreamBytes;
        var recording = RunRecording.Begin(runtime, RunRecording.RecordOf(session.ActiveStore), options.Seed, options.DeveloperTools, options.Level is not null, options.Ads, limitBytes: limit);
        var keeper = new ReplayKeeper(session.FolderStore.Folder);
        keeper.Watch(recording);
        return new SessionRecording(recording, keeper, toFile ? options.RecordPath : null);
    }

    /// <summary>Call after every frame.</summary>
    public void AfterFrame() => _recording.AfterFrame();

    /// <summary>
    /// Once the game has quit: writes the run's replay to the --record file and prints its line, and waits for the
    /// kept digs' replays. False, with one line on <paramref name="stderr"/>, when the --record file could not be written.
    /// </summary>
    public bool Finish(TextWriter stdout, TextWriter stderr)
    {
        _keeper.WaitForWrites();
        if (_path is null)
        {
            return true;
        }

        return Write(_recording.Snapshot(), _path, stdout, stderr);
    }

    /// <summary>
    /// Writes <paramref name="replay"/> to the --record file <paramref name="path"/> and prints its line; false, with
    /// one line on <paramref name="stderr"/>, when there is none (the run outgrew its recording) or it cannot be written.
    /// </summary>
    public static bool Write(ReplayFile? replay, string path, TextWriter stdout, TextWriter stderr)
    {
        if (replay is null)
        {
            stderr.WriteLine(OneLine.Of($"burrow: the run was too long to record (over {RunRecording.MaxStreamBytes / (1024 * 1024)} MB of input); '{path}' was not written"));
            return false;
        }

        try
        {
            var bytes = replay.ToBytes();
            AtomicFile.WriteAllBytes(Path.GetFullPath(path), bytes);
            var claim = replay.Claim;
            stdout.WriteLine($"record: score {claim.Score}, frames {claim.Frames}, record {claim.RecordHash}, report {claim.ReportHash}, {bytes.Length} bytes in {path}");
            Log.Info($"recorded {claim.Frames} frames to {path} ({bytes.Length} bytes)");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine(OneLine.Of($"burrow: could not write the replay to '{path}': {e.Message}"));
            return false;
        }
    }
}
