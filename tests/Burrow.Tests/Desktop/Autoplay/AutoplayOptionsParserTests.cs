/*
 * Checks how the bot's command line is split between its own options and the game's, and how bad
 * lines are refused. The first tests call the parser directly and compare its result or its
 * exception's message; the last goes through the program's Run to see what a user gets: the exit
 * code, the error text and the output stream.
 */
using Burrow.Autoplay;
using Burrow.Game.Platform.LocalAds;
using Burrow.Launch;

namespace Burrow.Tests.Desktop.Autoplay;

/// <summary>The bot's command line: its own options, and the game's passed on with their meaning and their messages.</summary>
public sealed class AutoplayOptionsParserTests
{
    [Fact]
    public void The_soak_line_gives_the_bot_its_levels_and_noise_and_the_game_its_options()
    {
        // Mixes both kinds of option in one line, so the parser has to pull out the bot's without
        // disturbing the values that follow the game's.
        var options = AutoplayOptionsParser.Parse(["--headless", "--autoplay", "--report", "--levels", "300", "--seed", "21", "--ads", "fail-load=0.2,fail-show=0.2", "--noise", "--data-dir", "/tmp/x"]);

        Assert.True(options.Autoplay);
        Assert.True(options.PointerNoise);
        Assert.Equal(300, options.Levels);
        // Compares the whole options object, so a game option set by mistake fails too, not only
        // the ones typed above.
        Assert.Equal(new LaunchOptions { Headless = true, Report = true, Seed = 21, Ads = new LocalAdSettings { FailLoad = 0.2, FailShow = 0.2 }, DataDirectory = "/tmp/x" }, options.Game);
    }

    [Fact]
    public void The_balance_line_gives_its_chart_seeds_and_levels()
    {
        // A balance run is accepted without --headless or --autoplay, and --levels is allowed here
        // although it otherwise needs --autoplay.
        var options = AutoplayOptionsParser.Parse(["--balance", "docs/balance.png", "--seeds", "3", "--levels", "4", "--seed", "7"]);

        Assert.Equal("docs/balance.png", options.BalancePath);
        Assert.Equal(3, options.Seeds);
        Assert.Equal(4, options.Levels);
        Assert.Equal(7, options.Game.Seed);
    }

    /// <summary>
    /// In each row the first string is the expected message and the rest are the arguments. Some
    /// rows depend on which check speaks first: --autoplay --levels 1 also lacks --headless, and
    /// that is the complaint expected.
    /// </summary>
    [Theory]
    [InlineData("--autoplay plays the saved game from its start; it cannot be combined with --level", "--headless", "--autoplay", "--levels", "1", "--level", "2")]
    [InlineData("--autoplay plays without a window; it needs --headless", "--autoplay", "--levels", "1")]
    [InlineData("--autoplay needs --levels N or --frames N to know when to stop", "--headless", "--autoplay")]
    [InlineData("--daily is one dig, played to its verdict; it takes no --levels", "--headless", "--autoplay", "--daily", "--levels", "2")]
    [InlineData("--levels steers the bot; it needs --autoplay", "--headless", "--frames", "5", "--levels", "3")]
    [InlineData("--noise steers the bot; it needs --autoplay", "--headless", "--noise")]
    [InlineData("--levels is given more than once", "--headless", "--autoplay", "--levels", "1", "--levels", "2")]
    [InlineData("--levels must be at least 1, not 0", "--headless", "--autoplay", "--levels", "0")]
    [InlineData("--seeds counts the seeds of a balance run; it needs --balance FILE", "--headless", "--autoplay", "--levels", "1", "--seeds", "3")]
    [InlineData("--balance saves a PNG chart; the file name must end in .png, not 'b.svg'", "--balance", "b.svg")]
    [InlineData("--balance runs its own headless games; it cannot be combined with --autoplay, --level or --frames", "--balance", "b.png", "--frames", "10")]
    [InlineData("--screenshot needs the window; the bot plays without one (run it with burrow)", "--headless", "--autoplay", "--levels", "1", "--screenshot", "a.png", "--frames", "3")]
    [InlineData("--input feeds a script of input; the bot makes its own, so the two cannot be combined", "--headless", "--autoplay", "--levels", "1", "--input", "steps.txt")]
    [InlineData("nothing to do: --headless --autoplay lets the bot play, --balance FILE draws the balance chart", "--headless", "--frames", "10")]
    [InlineData("--seed needs a whole number, not 'x'", "--headless", "--autoplay", "--levels", "1", "--seed", "x")]
    [InlineData("unknown option '--scene'", "--headless", "--autoplay", "--levels", "1", "--scene", "ui")]
    public void Bad_bot_lines_are_refused_with_one_line(string message, params string[] args)
    {
        // Throws accepts this exact exception type only, not a derived one.
        var e = Assert.Throws<LaunchOptionsException>(() => AutoplayOptionsParser.Parse(args));
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void A_bad_line_gives_one_line_and_the_bots_usage_with_exit_code_2()
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        // --autoplay alone is a line the parser refuses, so Run must return 2 without playing.
        Assert.Equal(2, Burrow.Autoplay.Program.Run(["--autoplay"], stdout, stderr, static _ => null));
        // Usage on the second line proves that the message took just one. Checking only how lines
        // start leaves room for a carriage return at their end.
        var lines = stderr.ToString().Split('\n');
        Assert.StartsWith("burrow: ", lines[0]);
        Assert.StartsWith("usage: burrow-autoplay", lines[1]);
        Assert.Empty(stdout.ToString());
    }
}
