using Burrow.Hosting;
using Burrow.Launch;

namespace Burrow.Autoplay;

/// <summary>
/// The bot's program, beside the player's: <c>--headless --autoplay</c> lets the bot play the game (the soak), and
/// <c>--balance FILE</c> plays the level list with several seeds and draws the balance chart.
/// </summary>
public static class Program
{
    public static int Main(string[] args) => Run(args, Console.Out, Console.Error, Environment.GetEnvironmentVariable);

    /// <summary>0 done, 1 it could not run here (data folder, a failed seed), 2 bad command line.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr, Func<string, string?> environment)
    {
        AutoplayOptions options;
        try
        {
            options = AutoplayOptionsParser.Parse(args);
        }
        catch (LaunchOptionsException e)
        {
            return GameLaunch.RefuseCommandLine(stderr, AutoplayOptionsParser.Usage, e.Message);
        }

        if (options.ShowHelp)
        {
            stdout.Write(AutoplayOptionsParser.Usage);
            stdout.WriteLine();
            return 0;
        }

        if (options.BalancePath is not null)
        {
            return GameLaunch.UseContent(options.Game.ContentDirectory, AutoplayOptionsParser.Usage, stderr) ? BalanceRun.Run(options, stdout, stderr) : 2;
        }

        return GameLaunch.Run(options.Game, AutoplayOptionsParser.Usage, stdout, stderr, environment, (GameSession session, RunMeter meter, out string state) =>
        {
            state = AutoplayRun.Run(session, meter, options, stdout, out var recorded);
            return recorded is null || recorded.Finish(stdout, stderr) ? 0 : 1;
        });
    }
}
