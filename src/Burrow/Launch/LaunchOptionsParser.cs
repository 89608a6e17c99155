/*
 * Turns the argument list into one immutable options record in two stages: a single left-to-right
 * pass that reads each option and its value, then checks on which options may stand together. The
 * pass shares its index by reference with the value readers, which move it onto the value they
 * take, so the loop resumes at the next option. Readers for single options check form and range as
 * they go and give back the value or a changed copy of the record. The combination checks wait
 * until the pass is over, because options may come in any order. The first problem found ends the
 * parse with an exception whose message names the option or argument at fault.
 */
using System.Globalization;
using Burrow.Engine.Hosting;
using Burrow.Game.Platform.LocalAds;

namespace Burrow.Launch;

/// <summary>Reads the command line into <see cref="LaunchOptions"/>; anything it cannot use is a <see cref="LaunchOptionsException"/>.</summary>
public static class LaunchOptionsParser
{
    /// <summary>The longest fixed frame step a window run takes: a longer one would let the physics skip.</summary>
    public const int MaxFrameMilliseconds = 100;

    /// <summary>
    /// The option lines end without a line break, so the version line brings its own in front, and
    /// its two leading spaces match what is left of the raw string's indentation.
    /// </summary>
    public const string Usage = "usage: burrow [options]\n" + OptionLines + VersionLine;

    /// <summary>The player's program's own option, which the tools do not take.</summary>
    private const string VersionLine = "\n  --version           show the program's version and the content version (a hash of its authored files) and exit";

    /// <summary>The usage's lines of the options, one a line (or two), for the usage of a tool that takes them too.</summary>
    public const string OptionLines = """
          --help              show this help and exit
          --data-dir DIR      folder for the log and saved progress (default: $XDG_DATA_HOME/burrow or ~/.local/share/burrow)
          --window WxH        this run's window size in pixels (default: the size the window had when last closed, first 540x960)
          --seed N            seed of the game's random numbers (default: 0)
          --dev               switch the developer tools on
          --frames N          run N frames, then exit
          --screenshot FILE   with --frames: save a PNG picture of the last frame to FILE, then exit
          --headless          with --frames: run without a window at a fixed frame time
          --frame-ms N        the window's game advances N milliseconds a frame (1 to 100) instead of by the clock,
                              so that --frames N --screenshot catches the same moment on any machine
          --input FILE        feed pointer and key input from FILE, one step a line:
                              "FRAME down|move|up X Y" (window pixels) or "FRAME key NAME"; # starts a comment
          --ads MODE          the local advertisement network: "none" (no advertisements), or chances from 0 to 1
                              of failing, e.g. "fail-load=0.5,fail-show=0.2" (default: never fails)
          --lang CODE         play as on a device in the language of CODE (two letters, e.g. ru, en, tr, de)
          --report            at exit, print one JSON line: frames, framesPerSecond, bytesPerFrame, tickP99Ms and
                              tickMaxMs (with --frames), errors, state
          --content DIR       read the authored data from DIR (e.g. src/Burrow.Game/Content/Data) instead of beside the program
          --level N           start level entry N's merge phase on a scratch record (the saved progress is left alone);
                              F5 rebuilds the level from its edited files
          --board IDS         with --level: the cells' content ids from cell 0, e.g. 3,3,2,0,1001 (0 empty)
          --layout            with --level: print one JSON line of the merge screen's window rectangles at the
                              --window size (every board cell, every element that takes a press) and exit
                              without a window
          --record FILE       write the run's replay to FILE when it ends (the data folder keeps the last 20
                              digs' replays anyway, in replays/)
          --replay FILE       play the replay in FILE in the window (Space pauses, Right steps a frame while
                              paused, 1 2 3 4 play at x0.5 x1 x2 x4) or with --headless, and print the hashes of
                              the record and the report it ends in
          --leaderboard URL   the leaderboard service (http or https) the panel's board comes from and daily digs
                              are sent to (default: the data folder's LeaderboardUrl setting, else the local board)
          --daily [DAY]       open the daily dig of DAY (yyyy-MM-dd; default: today, UTC) instead of the saved game;
                              the saved progress is left alone
        """;

    /// <summary>
    /// Both limits are inclusive: a side of 64 or of 16384 pixels is accepted.
    /// </summary>
    private const int MaxWindowSide = 16384;
    private const int MinWindowSide = 64;

    /// <summary>The options of <paramref name="args"/>; --help anywhere asks for the usage only, whatever else is there.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        // Looked for before the loop, so that a mistake elsewhere on the command line cannot hide
        // the usage. The loop itself would refuse -h, which has a single dash. Even an -h in the
        // place of another option's value counts, as in "--data-dir -h".
        if (args.Contains("--help") || args.Contains("-h"))
        {
            return new LaunchOptions { ShowHelp = true };
        }

        var options = new LaunchOptions();
        // Holds option names only, not values, compared with case. Refusing a repeat keeps a
        // second value from silently replacing the first.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // The index can move inside the body too. For "--seed 5 --dev", reading the seed moves it
        // from 0 to 1, and the loop's own step then lands on --dev at 2.
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Values were consumed together with their option, so what fails here is a stray word,
            // such as the 5 in "--dev 5".
            if (!arg.StartsWith("--", StringComparison.Ordinal))
            {
                throw new LaunchOptionsException($"unexpected argument '{arg}'");
            }

            if (!seen.Add(arg))
            {
                throw new LaunchOptionsException($"{arg} is given more than once");
            }

            // An option that takes a value must read it through the shared index, or the value
            // would be met on the next turn as a stray argument. The last number given to the
            // integer reader is the smallest value allowed: level entries start at 0, frame counts
            // at 1, and a seed may be any int, negative ones included.
            options = arg switch
            {
                "--version" => options with { ShowVersion = true },
                "--dev" => options with { DeveloperTools = true },
                "--headless" => options with { Headless = true },
                "--report" => options with { Report = true },
                "--layout" => options with { Layout = true },
                "--content" => options with { ContentDirectory = Text(args, ref i, arg) },
                "--level" => options with { Level = Integer(args, ref i, arg, 0) },
                "--board" => options with { Board = Ids(Text(args, ref i, arg)) },
                "--data-dir" => options with { DataDirectory = Text(args, ref i, arg) },
                "--screenshot" => options with { ScreenshotPath = Text(args, ref i, arg) },
                "--input" => options with { InputScriptPath = Text(args, ref i, arg) },
                "--record" => options with { RecordPath = RecordPath(Text(args, ref i, arg)) },
                "--replay" => options with { ReplayPath = Text(args, ref i, arg) },
                "--seed" => options with { Seed = Integer(args, ref i, arg, int.MinValue) },
                "--frames" => options with { Frames = Integer(args, ref i, arg, 1) },
                "--frame-ms" => options with { FrameMilliseconds = FrameMilliseconds(Integer(args, ref i, arg, 1)) },
                "--window" => WithWindow(options, Text(args, ref i, arg)),
                "--ads" => WithAds(options, Text(args, ref i, arg)),
                "--lang" => WithLanguage(options, Text(args, ref i, arg)),
                "--leaderboard" => WithLeaderboard(options, Text(args, ref i, arg)),
                "--daily" => WithDaily(options, args, ref i),
                _ => throw new LaunchOptionsException($"unknown option '{arg}'"),
            };
        }

        if (options.Headless && options.ScreenshotPath is not null)
        {
            throw new LaunchOptionsException("--screenshot needs the window; it cannot be combined with --headless");
        }

        if (options.Board is not null && options.Level is null)
        {
            throw new LaunchOptionsException("--board sets the board of a level; it needs --level N");
        }

        // The size and the board stay allowed, since the rectangles are measured at that size on
        // that level's screen.
        if (options.Layout && (options.Level is null || options.Headless || options.Report || options.Frames is not null || options.ScreenshotPath is not null || options.InputScriptPath is not null || options.RecordPath is not null || options.ReplayPath is not null))
        {
            throw new LaunchOptionsException("--layout measures a level's merge screen; it needs --level N and takes no --headless, --report, --frames, --screenshot, --input, --record or --replay");
        }

        // The seed is looked for among the arguments because its default of 0 looks the same as
        // "--seed 0" in the record. The search cannot mistake a value for the option, since no
        // value reader accepts text that starts with two dashes.
        if (options.Daily && (options.Level is not null || options.ReplayPath is not null || options.Layout || args.Contains("--seed")))
        {
            throw new LaunchOptionsException("--daily plays the day's challenge on its own level, board and seed; it takes no --level, --board, --seed, --replay or --layout");
        }

        // A headless replay ends with its recorded frames, so the demand for a frame count applies
        // only to runs without one.
        if (options.ReplayPath is not null)
        {
            CheckReplay(args, options);
        }
        else if (options.Headless && options.Frames is null)
        {
            throw new LaunchOptionsException("--headless needs --frames N");
        }

        // The ending is compared without regard to case, so "shot.PNG" passes.
        if (options.ScreenshotPath is { } shot && !shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            throw new LaunchOptionsException($"--screenshot saves PNG pictures; the file name must end in .png, not '{shot}'");
        }

        if (options.ScreenshotPath is not null && options.Frames is null)
        {
            throw new LaunchOptionsException("--screenshot needs --frames N");
        }

        return options;
    }

    /// <summary>What a replay was recorded with is in its file, so the options that set it up are refused beside it.</summary>
    private static void CheckReplay(IReadOnlyList<string> args, LaunchOptions options)
    {
        // Searched in the arguments, not in the record, where a default and the same value given
        // by hand are alike: "--window 540x960" is refused here too. When several are present, the
        // message names the first in this list's order, not the command line's.
        string[] recorded = ["--seed", "--dev", "--input", "--ads", "--lang", "--level", "--board", "--window", "--frame-ms", "--record"];
        for (var i = 0; i < recorded.Length; i++)
        {
            if (args.Contains(recorded[i]))
            {
                throw new LaunchOptionsException($"--replay plays the run as it was recorded; it takes no {recorded[i]}");
            }
        }

        // Only the headless replay refuses a frame count; one played in the window may still be
        // cut short by it.
        if (options.Headless && options.Frames is not null)
        {
            throw new LaunchOptionsException("--replay with --headless plays every recorded frame; it takes no --frames");
        }
    }

    /// <summary>
    /// Tested while parsing, so that a folder is refused before the run starts and not when the
    /// replay is due to be written at its end. A path that does not exist yet passes.
    /// </summary>
    private static string RecordPath(string path) =>
        Directory.Exists(path) ? throw new LaunchOptionsException($"--record needs a file to write, not the folder '{path}'") : path;

    /// <summary>Content ids separated by commas: whole numbers of at least 0. Whether the content knows them is checked against the data later.</summary>
    private static int[] Ids(string text)
    {
        // A part's position is its cell's index, so empty parts are kept and then refused: "3,,2"
        // fails instead of shifting the 2 to cell 1.
        var parts = text.Split(',');
        var ids = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            // With no number styles allowed, a sign fails, and so does a number too large for an
            // int. Spaces around an id are trimmed first, so "3, 3" works when quoted as one
            // argument.
            if (!int.TryParse(parts[i].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out ids[i]))
            {
                throw new LaunchOptionsException($"--board needs content ids separated by commas, like 3,3,2,0; '{parts[i]}' is not one");
            }
        }

        return ids;
    }

    /// <summary>The value after option <paramref name="name"/> at <paramref name="i"/>, which moves onto it; a missing value is a <see cref="LaunchOptionsException"/>.</summary>
    public static string Text(IReadOnlyList<string> args, ref int i, string name)
    {
        // Text with two leading dashes counts as the next option, so "--data-dir --dev" reports a
        // missing value instead of using a folder named --dev. A single dash passes, which is what
        // lets "--seed -5" through.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
        {
            throw new LaunchOptionsException($"{name} needs a value");
        }

        // The index must end on the value, not after it, because the loop adds its own step.
        return args[++i];
    }

    /// <summary>
    /// Only the upper limit is checked here; the caller's integer reader has already refused
    /// anything below 1.
    /// </summary>
    private static int FrameMilliseconds(int value) =>
        value <= MaxFrameMilliseconds ? value : throw new LaunchOptionsException($"--frame-ms must be at most {MaxFrameMilliseconds}, not {value}");

    /// <summary>The whole number of at least <paramref name="min"/> after option <paramref name="name"/>, as <see cref="Text"/> reads it.</summary>
    public static int Integer(IReadOnlyList<string> args, ref int i, string name, int min)
    {
        var text = Text(args, ref i, name);
        // Only digits with an optional sign in front are taken, whatever the system's culture:
        // "1,000", "1.5" and numbers beyond the int range all get this message.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            throw new LaunchOptionsException($"{name} needs a whole number, not '{text}'");
        }

        if (value < min)
        {
            throw new LaunchOptionsException($"{name} must be at least {min}, not {value}");
        }

        return value;
    }

    private static LaunchOptions WithAds(LaunchOptions options, string text)
    {
        // The settings parser reports bad text as a format error; it is turned into the exception
        // this class promises, with its explanation kept.
        try
        {
            return options with { Ads = LocalAdSettings.Parse(text) };
        }
        catch (FormatException e)
        {
            throw new LaunchOptionsException("--ads: " + e.Message);
        }
    }

    /// <summary>
    /// A null from the address parser means the text was refused. It must not reach the record,
    /// where null stands for using the data folder's setting or the local board.
    /// </summary>
    private static LaunchOptions WithLeaderboard(LaunchOptions options, string text) =>
        Burrow.Game.DailyDig.LeaderboardClient.ParseAddress(text) is { } url
            ? options with { LeaderboardUrl = url }
            : throw new LaunchOptionsException($"--leaderboard needs the service's http or https address, like http://127.0.0.1:5080, not '{text}'");

    /// <summary>--daily and, when the next argument is no option, the day it names.</summary>
    private static LaunchOptions WithDaily(LaunchOptions options, IReadOnlyList<string> args, ref int i)
    {
        // The day is optional, so the common value reader, which throws when nothing follows,
        // cannot be used. Without a day the record's day stays null, which means today.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            return options with { Daily = true };
        }

        // Whatever follows without two dashes is taken as the day, so "--daily foo" complains
        // about the day and not about a stray argument.
        var text = args[++i];
        return Burrow.Game.Challenges.ChallengeDay.TryParse(text, out var day)
            ? options with { Daily = true, DailyDay = day }
            : throw new LaunchOptionsException($"--daily takes a day written yyyy-MM-dd, like 2027-01-02, not '{text}'");
    }

    /// <summary>
    /// A refused code ends the parse instead of leaving null, which would quietly play in the
    /// system's language.
    /// </summary>
    private static LaunchOptions WithLanguage(LaunchOptions options, string code) =>
        SystemLanguage.IsLanguageCode(code)
            ? options with { LanguageCode = code }
            : throw new LaunchOptionsException($"--lang needs a language's two-letter code in lower case, like ru or en, not '{code}'");

    private static LaunchOptions WithWindow(LaunchOptions options, string text)
    {
        var x = text.IndexOf('x', StringComparison.OrdinalIgnoreCase);
        // The position test must come first: it covers a missing x (-1), for which the slice would
        // throw, and a missing width (0). "540x960" splits at 3 into 540 and 960; "540x" leaves an
        // empty height and "1x2x3" the height "2x3", and both fail.
        if (x <= 0
            || !int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            throw new LaunchOptionsException($"--window needs a size like 540x960, not '{text}'");
        }

        if (width is < MinWindowSide or > MaxWindowSide || height is < MinWindowSide or > MaxWindowSide)
        {
            throw new LaunchOptionsException($"--window sides must be between {MinWindowSide} and {MaxWindowSide} pixels, not {width}x{height}");
        }

        // The flag is set even when the size equals the default, since the numbers alone could not
        // tell a requested 540x960 from no request.
        return options with { WindowWidth = width, WindowHeight = height, WindowSizeGiven = true };
    }
}
