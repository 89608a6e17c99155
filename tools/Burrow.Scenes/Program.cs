using Burrow.Hosting;
using Burrow.Launch;

namespace Burrow.Scenes;

/// <summary>The developer scenes' program: opens one scene (--scene NAME) in the game's window instead of the game.</summary>
public static class Program
{
    public static int Main(string[] args) => Run(args, Console.Out, Console.Error, Environment.GetEnvironmentVariable);

    /// <summary>0 done, 1 it could not run here (no display, data folder, window), 2 bad command line.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr, Func<string, string?> environment)
    {
        string? scene;
        LaunchOptions options;
        InputScript script;
        try
        {
            (scene, options) = SceneOptionsParser.Parse(args);
            script = options.InputScriptPath is { } path ? InputScript.Load(path) : InputScript.Empty;
        }
        catch (LaunchOptionsException e)
        {
            return GameLaunch.RefuseCommandLine(stderr, SceneOptionsParser.Usage, e.Message);
        }

        if (scene is null)
        {
            stdout.Write(SceneOptionsParser.Usage);
            stdout.WriteLine();
            return 0;
        }

        var play = GameLaunch.WindowOrHeadless(script, stderr, environment);
        return GameLaunch.Run(options, SceneOptionsParser.Usage, stdout, stderr, environment, (GameSession session, RunMeter meter, out string state) =>
        {
            session.Scene = (scene, TestSceneCatalog.Scenes[scene]);
            return play(session, meter, out state);
        });
    }
}
