using Burrow.DailyDig;
using Burrow.Engine.Hosting;
using Burrow.Launch;

namespace Burrow.Hosting;

/// <summary>
/// Runs the game without a window: the headless host's real frame loop at a fixed 1/60 s frame time. Scripted input
/// goes in at the same frames as in a window run, so a run with the same seed and script replays exactly. A daily dig
/// started from the panel (or with --daily) runs in a host of its own in the saved game's place.
/// </summary>
public static class HeadlessRun
{
    /// <summary>The game state active at the end; <paramref name="runs"/> are the session's runs, finished and disposed by the caller.</summary>
    public static string Run(GameSession session, InputScript script, RunMeter meter, out GameRuns runs)
    {
        var options = session.Options;
        HeadlessHost host = null!;
        runs = new GameRuns(session, seed =>
        {
            host = new HeadlessHost(seed, 1f / 60f, options.WindowWidth, options.WindowHeight);
            return host.Runtime;
        });
        runs.Start();
        var scripted = new ScriptFeed(script);
        var frames = options.Frames ?? 0;
        for (var i = 0; i < frames && !host.Runtime.QuitRequested; i++)
        {
            scripted.Poll(host.Runtime, i + 1);
            meter.TickStarting();
            host.Step();
            meter.TickDone();
            runs.AfterFrame();
            meter.FrameDone();
        }

        var state = GameSession.ActiveStateName(host.Runtime);
        host.Runtime.Quit();
        return state;
    }
}
