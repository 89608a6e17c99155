using System.Globalization;
using Burrow.DailyDig;
using Burrow.Engine.Hosting;
using Burrow.Game.Challenges;
using Burrow.Game.DailyDig;
using Burrow.Engine.Storage;
using Burrow.Game.Persistence;
using Burrow.Hosting;
using Burrow.Replay;

namespace Burrow.Autoplay;

/// <summary>
/// --headless --autoplay: the bot plays the game in the headless host at a fixed 1/60 s frame time until it has
/// completed the asked-for levels, the frames run out or it is stuck; every save is inspected on the way. With
/// --daily it plays the day's daily dig instead, to its verdict, as the player's program runs it.
/// </summary>
internal static class AutoplayRun
{
    /// <summary>The game state active at the end; <paramref name="recorded"/> is the run's recording (the bot's presses are a player's), finished by the caller.</summary>
    public static string Run(GameSession session, RunMeter meter, AutoplayOptions autoplay, TextWriter stdout, out SessionRecording? recorded)
    {
        var options = session.Options;
        if (options.Daily)
        {
            recorded = null;
            return RunDaily(session, meter, autoplay, stdout);
        }

        var host = new HeadlessHost(options.Seed, 1f / 60f, options.WindowWidth, options.WindowHeight);
        var recording = SessionRecording.Begin(session, host.Runtime);
        recorded = recording;
        var store = new WatchedSettingsStore(session.ActiveStore, DataNames.GameName);
        session.Store = store;
        session.Start(host.Runtime);
        var bot = new Autoplayer(host.Runtime, new BotOptions { Seed = options.Seed, Levels = autoplay.Levels, PointerNoise = autoplay.PointerNoise });
        var inspector = new SaveChecker(store, new BotScreen(host.Runtime));
        if (options.Report)
        {
            bot.LevelCompleted += level => stdout.WriteLine(LevelReport.Line(level));
        }

        var frames = options.Frames ?? int.MaxValue;
        for (var i = 0; i < frames && !bot.Done && !host.Runtime.QuitRequested; i++)
        {
            bot.BeforeFrame();
            meter.TickStarting();
            host.Step();
            meter.TickDone();
            recording?.AfterFrame();
            inspector.AfterFrame();
            meter.FrameDone();
        }

        bot.Finish();
        if (options.Report && bot.Levels.Count > bot.CompletedLevels && !bot.Done)
        {
            stdout.WriteLine(LevelReport.Line(bot.Levels[^1]));
        }

        if (options.Report)
        {
            stdout.WriteLine($"{{\"inspectedSaves\": {inspector.Inspections}, \"saveFaults\": {inspector.Faults}}}");
        }

        var state = bot.Stuck ? "stuck in " + GameSession.ActiveStateName(host.Runtime) : GameSession.ActiveStateName(host.Runtime);
        host.Runtime.Quit();
        return state;
    }

    /// <summary>
    /// The daily dig played by the bot until its verdict (its presses recorded as a player's, the dig kept and sent
    /// as the player's program does), the frames run out or it is stuck; with --record the dig's replay is written.
    /// With --report one line: {"daily": "yyyy-MM-dd", "score": S, "frames": F}, or "score": null without a verdict.
    /// </summary>
    private static string RunDaily(GameSession session, RunMeter meter, AutoplayOptions autoplay, TextWriter stdout)
    {
        var options = session.Options;
        HeadlessHost host = null!;
        using var runs = new GameRuns(session, seed =>
        {
            host = new HeadlessHost(seed, 1f / 60f, options.WindowWidth, options.WindowHeight);
            return host.Runtime;
        });
        runs.Start();
        var daily = runs.Daily!;
        var bot = new Autoplayer(host.Runtime, new BotOptions { Seed = options.Seed, Levels = 1, PointerNoise = autoplay.PointerNoise });
        var frames = options.Frames ?? int.MaxValue;
        for (var i = 0; i < frames && daily.Replay is null && !bot.Stuck && !host.Runtime.QuitRequested; i++)
        {
            bot.BeforeFrame();
            meter.TickStarting();
            host.Step();
            meter.TickDone();
            runs.AfterFrame();
            meter.FrameDone();
        }

        bot.Finish();
        var outcome = DailyDigLink.Of(host.Runtime).Outcome;
        if (options.Report)
        {
            var score = outcome is null ? "null" : outcome.Result.Score.ToString(CultureInfo.InvariantCulture);
            stdout.WriteLine($"{{\"daily\": \"{ChallengeDay.Text(daily.Challenge.Day)}\", \"score\": {score}, \"frames\": {outcome?.Result.Frames ?? 0}}}");
        }

        var state = bot.Stuck ? "stuck in " + GameSession.ActiveStateName(host.Runtime) : GameSession.ActiveStateName(host.Runtime);
        host.Runtime.Quit();
        return runs.Finish(stdout, TextWriter.Null) ? state : "the replay could not be written";
    }
}
