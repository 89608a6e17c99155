using Burrow.Engine.Hosting;
using Burrow.Launch;
using Burrow.Replay;

namespace Burrow.Hosting;

/// <summary>
/// Runs the game without a window: the headless host's real frame loop at a fixed 1/60 s frame time. Scripted input
/// goes in at the same frames as in a window run, so a run with the same seed and script replays exactly.
/// </summary>
public static class HeadlessRun
{
    /// <summary>The game state active at the end; <paramref name="recorded"/> is the run's recording, finished by the caller.</summary>
    public static string Run(GameSession session, InputScript script, RunMeter meter, out SessionRecording? recorded)
    {
        var options = session.Options;
        var host = new HeadlessHost(options.Seed, 1f / 60f, options.WindowWidth, options.WindowHeight);
        var recording = SessionRecording.Begin(session, host.Runtime);
        recorded = recording;
        session.Start(host.Runtime);
        var scripted = new ScriptFeed(script);
        var frames = options.Frames ?? 0;
        for (var i = 0; i < frames && !host.Runtime.QuitRequested; i++)
        {
            scripted.Poll(host.Runtime, i + 1);
            meter.TickStarting();
            host.Step();
            meter.TickDone();
            recording?.AfterFrame();
            meter.FrameDone();
        }

        var state = GameSession.ActiveStateName(host.Runtime);
        host.Runtime.Quit();
        return state;
    }
}
