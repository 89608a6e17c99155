using Burrow.Engine.Replays;
using Burrow.Hosting;
using Burrow.Launch;
using Burrow.Replay;

namespace Burrow;

public static class Program
{
    public static int Main(string[] args) => Run(args, Console.Out, Console.Error, Environment.GetEnvironmentVariable);

    /// <summary>The whole program: 0 done, 1 it could not run here (no display, data folder, window), 2 bad command line.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr, Func<string, string?> environment)
    {
        LaunchOptions options;
        InputScript script;
        try
        {
            options = LaunchOptionsParser.Parse(args);
            script = options.InputScriptPath is { } path ? InputScript.Load(path) : InputScript.Empty;
        }
        catch (LaunchOptionsException e)
        {
            return GameLaunch.RefuseCommandLine(stderr, LaunchOptionsParser.Usage, e.Message);
        }

        if (options.ShowVersion)
        {
            stdout.WriteLine(BuildVersion.Line);
            return 0;
        }

        if (options.ShowHelp)
        {
            stdout.Write(LaunchOptionsParser.Usage);
            stdout.WriteLine();
            return 0;
        }

        ReplayFile? replay = null;
        if (options.ReplayPath is { } replayPath)
        {
            // A replay the game cannot play is refused before anything, the data folder included, is touched.
            try
            {
                replay = ReplayRun.Load(replayPath, options.ContentDirectory);
            }
            catch (ReplayFormatException e)
            {
                stderr.WriteLine(OneLine.Of("burrow: " + e.Message));
                return 2;
            }
        }

        var run = options.Layout ? Survey(stdout, stderr) : GameLaunch.WindowOrHeadless(script, stderr, environment, stdout, replay);
        return GameLaunch.Run(options, LaunchOptionsParser.Usage, stdout, stderr, environment, run);
    }

    /// <summary>The run body of --layout: the merge screen measured headless, one JSON line, no window.</summary>
    private static SessionRun Survey(TextWriter stdout, TextWriter stderr) =>
        (GameSession session, RunMeter meter, out string state) =>
        {
            state = "layout";
            return LayoutRun.Run(session, stdout, stderr) ? 0 : 1;
        };
}
