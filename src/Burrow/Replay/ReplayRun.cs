using Burrow.Engine;
using Burrow.Engine.Replays;
using Burrow.Game.StaticData;
using Burrow.Hosting;
using Burrow.Launch;

namespace Burrow.Replay;

/// <summary>
/// --replay FILE: the replay is read and held against this game's content before anything else happens, played
/// (headless here, in the window by <see cref="Window.ReplayWindow"/>), and its end printed as one line with the
/// hashes of the record and the report. The data folder is left holding the record the replay ended in when it held
/// no saved progress, or the replay's own starting or final record; a player's other progress is never replaced, and
/// a level trial's replay, like the trial, leaves the folder alone.
/// </summary>
public static class ReplayRun
{
    /// <summary>The replay in <paramref name="path"/>, if this game can play it (with the content of <paramref name="contentDirectory"/>, when given); a <see cref="ReplayFormatException"/> otherwise.</summary>
    public static ReplayFile Load(string path, string? contentDirectory)
    {
        var replay = ReplayFile.Load(path);
        var content = contentDirectory is not null && Directory.Exists(contentDirectory) ? ContentVersion.Of(new ContentFiles(contentDirectory)) : ContentVersion.Current;
        if (replay.Setup.ContentVersion != content)
        {
            throw new ReplayFormatException($"the replay was recorded on content version {replay.Setup.ContentVersion}; this game's content is version {content}");
        }

        return replay;
    }

    /// <summary>Starts <paramref name="replay"/> in a fresh <paramref name="runtime"/> of the session.</summary>
    public static ReplaySession Start(GameSession session, ReplayFile replay, Runtime runtime)
    {
        var store = ReplayRunner.StartingStore(replay);
        return ReplaySession.Start(replay, runtime, store, store.ToUtf8, session.Errors);
    }

    public static int Headless(GameSession session, ReplayFile replay, RunMeter meter, TextWriter stdout, TextWriter stderr, out string state)
    {
        var runtime = new Runtime(replay.Setup.Seed);
        var play = Start(session, replay, runtime);
        while (!play.Done)
        {
            meter.TickStarting();
            play.Step();
            meter.TickDone();
            meter.FrameDone();
        }

        var outcome = play.Finish();
        state = GameSession.ActiveStateName(runtime);
        return End(session, replay, outcome, stdout, stderr);
    }

    /// <summary>Prints the replay's end, leaves its record in the data folder where that replaces no other progress; 0, or 1 when it did not end as recorded.</summary>
    public static int End(GameSession session, ReplayFile replay, ReplayOutcome outcome, TextWriter stdout, TextWriter stderr)
    {
        stdout.WriteLine(outcome.Line);
        stdout.WriteLine("replay report: " + outcome.Report);
        var folder = session.FolderStore;
        if (replay.Setup.LevelTrial)
        {
            // A level trial played on a scratch record and left the data folder alone; so does its replay.
        }
        else if (MayReplace(folder.FilePath, replay))
        {
            folder.ReplaceAll(outcome.FinalRecord);
            folder.WaitForWrites();
        }
        else
        {
            stdout.WriteLine($"replay: the saved progress in '{folder.Folder}' is not the replay's and was left as it was; replay into an empty --data-dir to keep the replay's record there");
        }

        if (!outcome.MatchesClaim)
        {
            stderr.WriteLine(OneLine.Of($"burrow: the replay did not end as it was recorded (score {outcome.Score} for {replay.Claim.Score}, record {outcome.RecordHash} for {replay.Claim.RecordHash}, report {outcome.ReportHash} for {replay.Claim.ReportHash})"));
            return 1;
        }

        return 0;
    }

    private static bool MayReplace(string settingsFile, ReplayFile replay)
    {
        if (!File.Exists(settingsFile))
        {
            return true;
        }

        try
        {
            var held = File.ReadAllBytes(settingsFile);
            return held.AsSpan().SequenceEqual(replay.StartingRecord) || ReplayHash.Of(held) == replay.Claim.RecordHash;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
