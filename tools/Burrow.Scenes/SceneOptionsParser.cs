using Burrow.Launch;

namespace Burrow.Scenes;

/// <summary>
/// Reads the scenes' command line: --scene NAME here, every other option passed on to the game's parser, so that the
/// window, frames, screenshot and input options mean what they mean for the game. A bad line is a <see cref="LaunchOptionsException"/>.
/// </summary>
internal static class SceneOptionsParser
{
    public const string Usage = "usage: burrow-scenes --scene NAME [options]\n" + """
          --scene NAME        the scene to open: physics, ui, level-complete (the game with the level-complete menu
                              opened over the first level once it reaches its merge phase), shovels (every shovel level
                              side by side, with and without its badge), blocks (every block kind side by side),
                              shovel-icons (every shovel level's interface icon)

        """ + LaunchOptionsParser.OptionLines;

    /// <summary>The scene's name (null with --help) and the game's options.</summary>
    public static (string? Scene, LaunchOptions Game) Parse(IReadOnlyList<string> args)
    {
        string? scene = null;
        var gameArgs = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] != "--scene")
            {
                gameArgs.Add(args[i]);
                continue;
            }

            if (scene is not null)
            {
                throw new LaunchOptionsException("--scene is given more than once");
            }

            scene = LaunchOptionsParser.Text(args, ref i, "--scene");
        }

        var game = LaunchOptionsParser.Parse(gameArgs);
        if (game.ShowHelp)
        {
            return (null, game);
        }

        var known = string.Join(", ", TestSceneCatalog.Scenes.Keys.Order(StringComparer.Ordinal));
        if (scene is null)
        {
            throw new LaunchOptionsException($"--scene NAME names the scene to open (known: {known})");
        }

        if (!TestSceneCatalog.Scenes.ContainsKey(scene))
        {
            throw new LaunchOptionsException($"no test scene named '{scene}' (known: {known})");
        }

        if (game.RecordPath is not null || game.ReplayPath is not null)
        {
            throw new LaunchOptionsException((game.RecordPath is not null ? "--record" : "--replay") + " records and replays the game's runs; a scene is no such run (run it with burrow)");
        }

        return (scene, game);
    }
}
