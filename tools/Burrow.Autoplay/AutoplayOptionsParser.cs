/*
 * Turns the bot's arguments into an AutoplayOptions or throws with a message for the user. Parse
 * splits the arguments in one pass, keeping the bot's options and collecting the rest for
 * LaunchOptionsParser, and only then calls Check, because several rules compare a bot option with
 * a game option. Check changes nothing: it throws at the first rule broken, so the order of its
 * tests decides which message appears. It treats a balance run and a bot run as two separate
 * modes, and the balance branch returns before the bot's own rules.
 */
using Burrow.Launch;

namespace Burrow.Autoplay;

/// <summary>
/// Reads the bot's command line: its own options here, every other one passed on to the game's parser in its order,
/// so that the game's options keep their meaning and their messages. Anything it cannot use is a <see cref="LaunchOptionsException"/>.
/// </summary>
internal static class AutoplayOptionsParser
{
    /// <summary>
    /// Text only: parsing does not read it, so a changed option, or a new
    /// AutoplayOptions.DefaultSeeds, has to be written here by hand as well.
    /// </summary>
    public const string Usage = """
        usage: burrow-autoplay --headless --autoplay (--levels N | --frames N | --daily [DAY]) [options]
               burrow-autoplay --balance FILE [--levels N] [--seeds N] [--seed N] [--content DIR]
          --help              show this help and exit
          --headless          run without a window at a fixed frame time of 1/60 s (the bot needs it)
          --autoplay          the bot plays the game through the pointer
          --levels N          with --autoplay: stop after N completed levels; with --balance: levels per seed
                              (default: the whole list once)
          --frames N          with --autoplay: stop after N frames at the latest
          --daily [DAY]       with --autoplay: play the daily dig of DAY (yyyy-MM-dd; default: today, UTC) to its
                              verdict instead of the saved game, which is left alone
          --leaderboard URL   the leaderboard service the daily dig is sent to
          --noise             with --autoplay: random pointer presses between the bot's moves
          --report            with --autoplay: one JSON line per completed level, the saves inspected, and at exit the
                              game's line: frames, framesPerSecond, bytesPerFrame, errors, state
          --balance FILE      run the bot headless over the level list with several seeds in parallel and save the
                              balance chart to FILE (PNG); the per-level figures go to stdout
          --seeds N           with --balance: seeds from --seed on (default: 5)
          --seed N            seed of the game's random numbers and the bot's choices (default: 0)
          --data-dir DIR      folder for the log and saved progress (default: the player's)
          --ads MODE          the local advertisement network: "none", or chances of failing, e.g. "fail-load=0.2,fail-show=0.2"
          --lang CODE         play as on a device in the language of CODE (two letters, e.g. ru, en)
          --window WxH        size of the screen the bot presses on (default: 540x960)
          --content DIR       read the authored data from DIR (e.g. src/Burrow.Game/Content/Data) instead of beside the program
          --record FILE       with --autoplay: write the run's replay to FILE when it ends (the bot's presses are recorded
                              as a player's; the data folder keeps the last 20 digs' replays anyway)
        """;

    public static AutoplayOptions Parse(IReadOnlyList<string> args)
    {
        // Looked for before anything is parsed, so asking for help works even beside arguments
        // that would otherwise throw. The caller gets only ShowHelp, with every other option at
        // its default.
        if (args.Contains("--help") || args.Contains("-h"))
        {
            return new AutoplayOptions { ShowHelp = true };
        }

        var options = new AutoplayOptions();
        var gameArgs = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Add returns false for a name already in the set, so the second use throws. The
            // pattern is tested first, so only the bot's own options enter the set; repeats of a
            // game option are left to the game's parser.
            if (arg is "--headless" or "--autoplay" or "--noise" or "--levels" or "--balance" or "--seeds" && !seen.Add(arg))
            {
                throw new LaunchOptionsException($"{arg} is given more than once");
            }

            switch (arg)
            {
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--autoplay":
                    options = options with { Autoplay = true };
                    break;
                case "--noise":
                    options = options with { PointerNoise = true };
                    break;
                case "--levels":
                    // The index goes by reference so that the helper can move it past the value it
                    // reads; otherwise the loop would take the value for an argument of its own.
                    // The last argument, 1, is the smallest number allowed.
                    options = options with { Levels = LaunchOptionsParser.Integer(args, ref i, arg, 1) };
                    break;
                case "--balance":
                    options = options with { BalancePath = LaunchOptionsParser.Text(args, ref i, arg) };
                    break;
                case "--seeds":
                    options = options with { Seeds = LaunchOptionsParser.Integer(args, ref i, arg, 1) };
                    break;
                default:
                    // A game option's value also arrives here as an argument of its own, so name
                    // and value stay next to each other in the list.
                    gameArgs.Add(arg);
                    break;
            }
        }

        // The game's options are made headless whether or not --headless was given;
        // options.Headless still records what the user wrote, and Check relies on that difference.
        options = options with { Game = LaunchOptionsParser.Parse(gameArgs) with { Headless = true } };
        Check(options);
        return options;
    }

    private static void Check(AutoplayOptions options)
    {
        var game = options.Game;
        // These three rules come before the modes are told apart, so they hold for a balance run
        // as well as for a bot run.
        if (game.ScreenshotPath is not null || game.FrameMilliseconds is not null)
        {
            throw new LaunchOptionsException((game.ScreenshotPath is not null ? "--screenshot" : "--frame-ms") + " needs the window; the bot plays without one (run it with burrow)");
        }

        if (game.ReplayPath is not null)
        {
            throw new LaunchOptionsException("--replay plays a recorded run; the bot plays its own (run the replay with burrow)");
        }

        if (game.InputScriptPath is not null)
        {
            throw new LaunchOptionsException("--input feeds a script of input; the bot makes its own, so the two cannot be combined");
        }

        // --levels has a meaning in both modes, --noise only with the bot. So "--levels 3" alone
        // is refused and "--levels 3 --balance a.png" passes, while "--noise --balance a.png" is
        // refused.
        if (((options.Levels is not null && options.BalancePath is null) || options.PointerNoise) && !options.Autoplay)
        {
            throw new LaunchOptionsException((options.Levels is not null ? "--levels" : "--noise") + " steers the bot; it needs --autoplay");
        }

        if (options.BalancePath is { } chart)
        {
            // The ending is compared without regard to case, so chart.PNG is accepted.
            if (!chart.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                throw new LaunchOptionsException($"--balance saves a PNG chart; the file name must end in .png, not '{chart}'");
            }

            if (options.Autoplay || game.Level is not null || game.Frames is not null)
            {
                throw new LaunchOptionsException("--balance runs its own headless games; it cannot be combined with --autoplay, --level or --frames");
            }

            // A balance run is complete here; the rules below would wrongly demand --autoplay and
            // --headless of it.
            return;
        }

        if (options.Seeds != AutoplayOptions.DefaultSeeds)
        {
            throw new LaunchOptionsException("--seeds counts the seeds of a balance run; it needs --balance FILE");
        }

        // From here on there is no balance run, so without --autoplay nothing is left to start.
        if (!options.Autoplay)
        {
            throw new LaunchOptionsException("nothing to do: --headless --autoplay lets the bot play, --balance FILE draws the balance chart");
        }

        // Tests the bot's own flag, as game.Headless has already been set to true by Parse and
        // would never fail.
        if (!options.Headless)
        {
            throw new LaunchOptionsException("--autoplay plays without a window; it needs --headless");
        }

        if (game.Daily && options.Levels is not null)
        {
            throw new LaunchOptionsException("--daily is one dig, played to its verdict; it takes no --levels");
        }

        // A bot run needs some end: a number of levels, a number of frames, or the daily dig,
        // which ends with its verdict. Levels and frames may be given together.
        if (options.Levels is null && game.Frames is null && !game.Daily)
        {
            throw new LaunchOptionsException("--autoplay needs --levels N or --frames N to know when to stop");
        }

        if (game.Level is not null)
        {
            throw new LaunchOptionsException("--autoplay plays the saved game from its start; it cannot be combined with --level");
        }
    }
}
