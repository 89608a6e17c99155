/*
 * Feeds command lines to SceneOptionsParser.Parse, which returns the scene's name and the window
 * options as a pair, or throws LaunchOptionsException. The refusals are compared as whole
 * messages, so rewording one, or adding a scene to the known list, means changing the rows here.
 * Help is tested a step higher, through the program's Run.
 */
using Burrow.Launch;
using Burrow.Scenes;

namespace Burrow.Tests.Desktop.Scenes;

/// <summary>The scenes' command line: --scene NAME, with the game's window options beside it.</summary>
public sealed class SceneOptionsParserTests
{
    [Fact]
    public void A_scene_takes_the_windows_options()
    {
        var (scene, game) = SceneOptionsParser.Parse(["--frames", "60", "--frame-ms", "50", "--screenshot", "s.png", "--scene", "shovels", "--data-dir", "/tmp/s"]);

        Assert.Equal("shovels", scene);
        // Compares the options as a whole, so one that was not given must also have kept its
        // default.
        Assert.Equal(new LaunchOptions { Frames = 60, FrameMilliseconds = 50, ScreenshotPath = "s.png", DataDirectory = "/tmp/s" }, game);
    }

    /// <summary>
    /// The first string is the expected message; the others become the command line.
    /// </summary>
    [Theory]
    [InlineData("no test scene named 'nowhere' (known: blocks, level-complete, physics, shovel-icons, shovels, ui)", "--scene", "nowhere")]
    [InlineData("--scene NAME names the scene to open (known: blocks, level-complete, physics, shovel-icons, shovels, ui)", "--frames", "3")]
    [InlineData("--scene is given more than once", "--scene", "ui", "--scene", "physics")]
    [InlineData("--scene needs a value", "--scene")]
    [InlineData("--screenshot needs --frames N", "--scene", "ui", "--screenshot", "a.png")]
    [InlineData("--record records and replays the game's runs; a scene is no such run (run it with burrow)", "--scene", "ui", "--record", "a.replay")]
    public void Bad_scene_lines_are_refused_with_one_line(string message, params string[] args)
    {
        var e = Assert.Throws<LaunchOptionsException>(() => SceneOptionsParser.Parse(args));
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void Help_gives_the_scenes_usage()
    {
        var stdout = new StringWriter();

        Assert.Equal(0, Burrow.Scenes.Program.Run(["--help"], stdout, new StringWriter(), static _ => null));
        // The scenes' own usage comes first, and the window options they take over must be listed
        // too.
        Assert.StartsWith("usage: burrow-scenes --scene NAME", stdout.ToString());
        Assert.Contains("--screenshot FILE", stdout.ToString());
    }
}
