using Burrow.Engine.Hosting;
using Burrow.Launch;

namespace Burrow.Hosting;

/// <summary>Runs the game without a window: the headless host's real frame loop at a fixed 1/60 s frame time.</summary>
public static class HeadlessRun
{
    public static string Run(LaunchOptions options, RunMeter meter)
    {
        var host = new HeadlessHost(options.Seed, 1f / 60f, options.WindowWidth, options.WindowHeight);
        GameSession.Start(host.Runtime, options);
        var frames = options.Frames ?? 0;
        for (var i = 0; i < frames && !host.Runtime.QuitRequested; i++)
        {
            host.Step();
            meter.FrameDone();
        }

        var state = GameSession.ActiveStateName(host.Runtime);
        host.Runtime.Quit();
        return state;
    }
}
