/*
 * Pins down the command line's grammar with two tables, one of lines that parse and one of lines
 * that are refused. Each row goes through LaunchOptionsParser.Parse, which either returns a
 * LaunchOptions or throws a LaunchOptionsException whose message is checked word for word. Only
 * the parser is called, so the paths, addresses and picture names in the rows are just text and
 * need not exist.
 */
using Burrow.Game.Platform.LocalAds;
using Burrow.Launch;

namespace Burrow.Tests.Desktop.Launch;

/// <summary>
/// Holds no state, so the rows are independent of each other. A new option needs a row in GoodLines
/// for its parsed value and rows in the second table for a missing value, a malformed one and any
/// option it can't be combined with.
/// </summary>
public class LaunchOptionsParserTests
{
    /// <summary>
    /// Some rows settle a rule by contrast. Help wins over a later unknown option, so "--help
    /// --bogus" is accepted. "-42" is a seed although it begins with a dash. WindowSizeGiven
    /// records that a size was asked for, apart from the size itself. "shot.PNG" shows that the
    /// ending's case doesn't matter. The day after --daily is optional: when another option
    /// follows, as in "--daily --headless", DailyDay stays unset, while 2028-02-29 is accepted
    /// because 2028 is a leap year.
    /// </summary>
    public static TheoryData<string[], LaunchOptions> GoodLines => new()
    {
        { [], new LaunchOptions() },
        { ["-h"], new LaunchOptions { ShowHelp = true } },
        { ["--help", "--bogus"], new LaunchOptions { ShowHelp = true } },
        { ["--window", "1080x1920", "--seed", "-42", "--dev"], new LaunchOptions { WindowWidth = 1080, WindowHeight = 1920, WindowSizeGiven = true, Seed = -42, DeveloperTools = true } },
        { ["--headless", "--frames", "10", "--report", "--data-dir", "/tmp/x"], new LaunchOptions { Headless = true, Frames = 10, Report = true, DataDirectory = "/tmp/x" } },
        { ["--screenshot", "shot.PNG", "--frames", "3"], new LaunchOptions { ScreenshotPath = "shot.PNG", Frames = 3 } },
        { ["--frames", "5"], new LaunchOptions { Frames = 5 } },
        { ["--input", "steps.txt"], new LaunchOptions { InputScriptPath = "steps.txt" } },
        { ["--headless", "--frames", "12", "--input", "steps.txt"], new LaunchOptions { Headless = true, Frames = 12, InputScriptPath = "steps.txt" } },
        { ["--ads", "none"], new LaunchOptions { Ads = new LocalAdSettings { NoFill = true } } },
        { ["--ads", "fail-load=0.5,fail-show=0.25"], new LaunchOptions { Ads = new LocalAdSettings { FailLoad = 0.5, FailShow = 0.25 } } },
        { ["--ads", "fail-show=1"], new LaunchOptions { Ads = new LocalAdSettings { FailShow = 1 } } },
        { ["--lang", "ru"], new LaunchOptions { LanguageCode = "ru" } },
        { ["--lang", "de", "--frames", "2"], new LaunchOptions { LanguageCode = "de", Frames = 2 } },
        { ["--daily"], new LaunchOptions { Daily = true } },
        { ["--daily", "--headless", "--frames", "9"], new LaunchOptions { Daily = true, Headless = true, Frames = 9 } },
        { ["--daily", "2028-02-29", "--lang", "ru"], new LaunchOptions { Daily = true, DailyDay = new DateOnly(2028, 2, 29), LanguageCode = "ru" } },
        { ["--leaderboard", "http://127.0.0.1:5080"], new LaunchOptions { LeaderboardUrl = new Uri("http://127.0.0.1:5080") } },
        { ["--leaderboard", "https://board.example/burrow/", "--daily"], new LaunchOptions { LeaderboardUrl = new Uri("https://board.example/burrow/"), Daily = true } },
    };

    /// <summary>
    /// xUnit reads GoodLines by name and runs the test once per row, with the arguments first and
    /// the expected options second.
    /// </summary>
    [Theory]
    [MemberData(nameof(GoodLines))]
    public void GoodCommandLinesGiveTheirOptions(string[] args, LaunchOptions expected)
    {
        // Compares the whole result with a separately built one, so it depends on value equality,
        // also for the nested LocalAdSettings. An option that sets a property its row doesn't list
        // fails here.
        Assert.Equal(expected, LaunchOptionsParser.Parse(args));
    }

    /// <summary>
    /// The message comes first and the remaining strings form the command line. Limits are tried
    /// just outside or well beyond: --frame-ms takes 1 to 100, so 0 and 500 fail. "--seed --dev"
    /// lacks a value because an option's name is not taken as one, and 99999999999 is too large for
    /// the seed and gets the same message as 'x1'. NaN is refused as a chance since it lies in no
    /// range. 'xq' has the right form but is still no accepted language. The --daily conflict is
    /// found in either order, as "--seed 3 --daily" shows.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fly'", "--fly")]
    [InlineData("unexpected argument 'play'", "play")]
    [InlineData("--seed needs a value", "--seed")]
    [InlineData("--seed needs a value", "--seed", "--dev")]
    [InlineData("--seed needs a whole number, not 'x1'", "--seed", "x1")]
    [InlineData("--seed needs a whole number, not '99999999999'", "--seed", "99999999999")]
    [InlineData("--frames must be at least 1, not 0", "--headless", "--frames", "0")]
    [InlineData("--frame-ms must be at most 100, not 500", "--frame-ms", "500")]
    [InlineData("--frame-ms must be at least 1, not 0", "--frame-ms", "0")]
    [InlineData("--window needs a size like 540x960, not '540'", "--window", "540")]
    [InlineData("--window needs a size like 540x960, not '-5x10'", "--window", "-5x10")]
    [InlineData("--window sides must be between 64 and 16384 pixels, not 10x960", "--window", "10x960")]
    [InlineData("--dev is given more than once", "--dev", "--dev")]
    [InlineData("--headless needs --frames N", "--headless")]
    [InlineData("--screenshot needs --frames N", "--screenshot", "a.png")]
    [InlineData("--screenshot needs the window; it cannot be combined with --headless", "--headless", "--frames", "2", "--screenshot", "a.png")]
    [InlineData("--screenshot saves PNG pictures; the file name must end in .png, not 'a.jpg'", "--screenshot", "a.jpg", "--frames", "2")]
    [InlineData("unknown option '--scene'", "--scene", "ui")]
    [InlineData("unknown option '--autoplay'", "--headless", "--autoplay", "--levels", "1")]
    [InlineData("unknown option '--balance'", "--balance", "b.png")]
    [InlineData("--ads: 'sometimes' is not one of none, fail-load=P, fail-show=Q", "--ads", "sometimes")]
    [InlineData("--ads: fail-load needs a chance from 0 to 1, not '2'", "--ads", "fail-load=2")]
    [InlineData("--ads: fail-show needs a chance from 0 to 1, not '-0.5'", "--ads", "fail-show=-0.5")]
    [InlineData("--ads: fail-show needs a chance from 0 to 1, not ''", "--ads", "fail-show")]
    [InlineData("--ads: fail-load needs a chance from 0 to 1, not 'NaN'", "--ads", "fail-load=NaN")]
    [InlineData("--ads: fail-load is given more than once", "--ads", "fail-load=0.1,fail-load=0.2")]
    [InlineData("--ads: 'none' is not one of none, fail-load=P, fail-show=Q", "--ads", "fail-load=0.1,none")]
    [InlineData("--lang needs a language's two-letter code in lower case, like ru or en, not 'RU'", "--lang", "RU")]
    [InlineData("--lang needs a language's two-letter code in lower case, like ru or en, not 'xq'", "--lang", "xq")]
    [InlineData("--lang needs a language's two-letter code in lower case, like ru or en, not 'russian'", "--lang", "russian")]
    [InlineData("--lang needs a language's two-letter code in lower case, like ru or en, not 'ru_RU'", "--lang", "ru_RU")]
    [InlineData("--lang needs a language's two-letter code in lower case, like ru or en, not 'rus'", "--lang", "rus")]
    [InlineData("--lang needs a value", "--lang")]
    [InlineData("--daily takes a day written yyyy-MM-dd, like 2027-01-02, not '2027-02-30'", "--daily", "2027-02-30")]
    [InlineData("--daily takes a day written yyyy-MM-dd, like 2027-01-02, not 'today'", "--daily", "today")]
    [InlineData("--daily plays the day's challenge on its own level, board and seed; it takes no --level, --board, --seed, --replay or --layout", "--daily", "--level", "4")]
    [InlineData("--daily plays the day's challenge on its own level, board and seed; it takes no --level, --board, --seed, --replay or --layout", "--seed", "3", "--daily")]
    [InlineData("--daily plays the day's challenge on its own level, board and seed; it takes no --level, --board, --seed, --replay or --layout", "--daily", "--replay", "r.bin")]
    [InlineData("--leaderboard needs the service's http or https address, like http://127.0.0.1:5080, not 'ftp://127.0.0.1'", "--leaderboard", "ftp://127.0.0.1")]
    [InlineData("--leaderboard needs the service's http or https address, like http://127.0.0.1:5080, not '127.0.0.1:5080'", "--leaderboard", "127.0.0.1:5080")]
    [InlineData("--leaderboard needs a value", "--leaderboard")]
    public void BadCommandLinesAreRefusedWithOneLine(string message, params string[] args)
    {
        // Throws accepts this exact type and no derived one; any other exception from a malformed
        // value fails the row.
        var e = Assert.Throws<LaunchOptionsException>(() => LaunchOptionsParser.Parse(args));
        // The full text is compared because users see it: changing a message, or the list of
        // options it names, means changing its rows here.
        Assert.Equal(message, e.Message);
    }
}
