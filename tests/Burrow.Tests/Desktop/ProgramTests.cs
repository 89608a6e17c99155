using System.Text.Json;
using Burrow.Tests.Game.Core;

namespace Burrow.Tests.Desktop;

public sealed class ProgramTests : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("burrow-test-").FullName;
    private readonly StringWriter _stdout = new();
    private readonly StringWriter _stderr = new();

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--seed", "many")]
    [InlineData("--window", "0x0")]
    [InlineData("--lang", "Russian")]
    public void ABadArgumentGivesOneErrorLineAndTheUsageOnStderrAndExitCode2(params string[] args)
    {
        Assert.Equal(2, Run(args, WithDisplay));
        var lines = _stderr.ToString().Split('\n');
        Assert.StartsWith("burrow: ", lines[0]);
        Assert.StartsWith("usage: burrow", lines[1]);
        Assert.Empty(_stdout.ToString());
    }

    [Fact]
    public void HelpGoesToStdoutWithExitCode0()
    {
        Assert.Equal(0, Run(["--help"], WithDisplay));
        Assert.StartsWith("usage: burrow", _stdout.ToString());
    }

    [Fact]
    public void WithoutADisplayTheWindowIsNotTriedAndOneLineNamesXvfbRun()
    {
        Assert.Equal(1, Run(["--data-dir", _dataDir], NoDisplay));
        var text = _stderr.ToString().TrimEnd();
        Assert.DoesNotContain('\n', text);
        Assert.Contains("xvfb-run", text);
    }

    [Fact]
    public void WithOnlyAWaylandDisplayTheWindowIsNotTriedAndOneLineNamesTheMissingXDisplay()
    {
        // The window opens through X11 alone: trying it here would crash inside raylib instead of exiting.
        Assert.Equal(1, Run(["--data-dir", _dataDir], static name => name == "WAYLAND_DISPLAY" ? "wayland-0" : null));
        var text = _stderr.ToString().TrimEnd();
        Assert.DoesNotContain('\n', text);
        Assert.Contains("DISPLAY is unset", text);
        Assert.Contains("xvfb-run", text);
    }

    [Fact]
    public void AHeadlessRunReportsItsFiguresAsTheLastStdoutLineAndLogsToTheDataFolder()
    {
        Assert.Equal(0, Run(["--headless", "--frames", "240", "--report", "--data-dir", _dataDir, "--seed", "3"], NoDisplay));
        var lastLine = _stdout.ToString().TrimEnd().Split('\n')[^1];
        using var report = JsonDocument.Parse(lastLine);
        var root = report.RootElement;
        Assert.Equal(240, root.GetProperty("frames").GetInt32());
        Assert.True(root.GetProperty("framesPerSecond").GetDouble() > 0);
        Assert.True(root.GetProperty("bytesPerFrame").GetDouble() >= 0);
        Assert.InRange(root.GetProperty("tickP99Ms").GetDouble(), 0, root.GetProperty("tickMaxMs").GetDouble());
        Assert.Equal(0, root.GetProperty("errors").GetInt32());
        // Past the goal preview, a new player is in the tutorial's first step.
        Assert.Equal("TutorialPhase1State", root.GetProperty("state").GetString());
        Assert.True(File.Exists(Path.Combine(_dataDir, "burrow.log")));
    }

    [Fact]
    public void AnUnreadableStoreIsKeptAsABackupAndCountedInTheReport()
    {
        Directory.CreateDirectory(_dataDir);
        File.WriteAllText(Path.Combine(_dataDir, "settings.json"), "{\"GameName\": \"{torn");
        Assert.Equal(0, Run(["--headless", "--frames", "30", "--report", "--data-dir", _dataDir], NoDisplay));
        using var report = JsonDocument.Parse(_stdout.ToString().TrimEnd().Split('\n')[^1]);
        Assert.Equal(1, report.RootElement.GetProperty("errors").GetInt32());
        Assert.Equal("{\"GameName\": \"{torn", File.ReadAllText(Path.Combine(_dataDir, "settings.json.unreadable.1")));
    }

    [Fact]
    public void AnUnusableDataFolderIsOneLineAndExitCode1()
    {
        var file = Path.Combine(_dataDir, "a-file");
        File.WriteAllText(file, "");
        Assert.Equal(1, Run(["--headless", "--frames", "1", "--data-dir", Path.Combine(file, "sub")], NoDisplay));
        Assert.StartsWith("burrow: cannot use the data folder", _stderr.ToString());
    }

    private static string? WithDisplay(string name) => name == "DISPLAY" ? ":99" : null;

    private static string? NoDisplay(string name) => null;

    private int Run(string[] args, Func<string, string?> environment) => Program.Run(args, _stdout, _stderr, environment);
}
