/*
 * Checks the command line parser from both sides, with lines that must produce given options and
 * lines that must be refused with a given message. The options are compared by value as one
 * object, so a row also proves that nothing it leaves out was changed.
 */
using Burrow.Launch;

namespace Burrow.Tests.Desktop;

public class LaunchOptionsParserTests
{
    /// <summary>
    /// "--help" is followed by an unknown option to show that help is answered before the rest is
    /// judged, and "-42" shows that a leading dash does not stop a number from being a value.
    /// </summary>
    public static TheoryData<string[], LaunchOptions> GoodLines => new()
    {
        { [], new LaunchOptions() },
        { ["-h"], new LaunchOptions { ShowHelp = true } },
        { ["--help", "--bogus"], new LaunchOptions { ShowHelp = true } },
        { ["--window", "1080x1920", "--seed", "-42", "--dev"], new LaunchOptions { WindowWidth = 1080, WindowHeight = 1920, Seed = -42, DeveloperTools = true } },
        { ["--headless", "--frames", "10", "--report", "--data-dir", "/tmp/x"], new LaunchOptions { Headless = true, Frames = 10, Report = true, DataDirectory = "/tmp/x" } },
        { ["--screenshot", "shot.PNG", "--frames", "3"], new LaunchOptions { ScreenshotPath = "shot.PNG", Frames = 3 } },
        { ["--frames", "5"], new LaunchOptions { Frames = 5 } },
        { ["--input", "steps.txt"], new LaunchOptions { InputScriptPath = "steps.txt" } },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void GoodCommandLinesGiveTheirOptions(string[] args, LaunchOptions expected)
    {
        Assert.Equal(expected, LaunchOptionsParser.Parse(args));
    }

    /// <summary>
    /// A row is the expected message and then the arguments. "--seed --dev" must complain about the
    /// missing value rather than swallow the next option. With "--frames 0" the range error is
    /// reported, not the missing frame count that --headless alone gives. Combinations are judged
    /// too: --input or --screenshot beside --headless is refused even when a frame count is
    /// present.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fly'", "--fly")]
    [InlineData("unexpected argument 'play'", "play")]
    [InlineData("--seed needs a value", "--seed")]
    [InlineData("--seed needs a value", "--seed", "--dev")]
    [InlineData("--seed needs a whole number, not 'x1'", "--seed", "x1")]
    [InlineData("--seed needs a whole number, not '99999999999'", "--seed", "99999999999")]
    [InlineData("--frames must be at least 1, not 0", "--headless", "--frames", "0")]
    [InlineData("--window needs a size like 540x960, not '540'", "--window", "540")]
    [InlineData("--window needs a size like 540x960, not '-5x10'", "--window", "-5x10")]
    [InlineData("--window sides must be between 64 and 16384 pixels, not 10x960", "--window", "10x960")]
    [InlineData("--dev is given more than once", "--dev", "--dev")]
    [InlineData("--headless needs --frames N", "--headless")]
    [InlineData("--screenshot needs --frames N", "--screenshot", "a.png")]
    [InlineData("--screenshot needs the window; it cannot be combined with --headless", "--headless", "--frames", "2", "--screenshot", "a.png")]
    [InlineData("--input feeds the window; it cannot be combined with --headless", "--headless", "--frames", "2", "--input", "steps.txt")]
    [InlineData("--screenshot saves PNG pictures; the file name must end in .png, not 'a.jpg'", "--screenshot", "a.jpg", "--frames", "2")]
    [InlineData("no test scene named 'nowhere' (known: physics, shovels, ui)", "--scene", "nowhere")]
    public void BadCommandLinesAreRefusedWithOneLine(string message, params string[] args)
    {
        // The exception type must match exactly, so an error escaping from number parsing would
        // not pass as a refusal.
        var e = Assert.Throws<LaunchOptionsException>(() => LaunchOptionsParser.Parse(args));
        Assert.Equal(message, e.Message);
    }
}
