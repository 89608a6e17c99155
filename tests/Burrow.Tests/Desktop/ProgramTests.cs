/*
 * Runs the whole program in process through Program.Run and checks what a shell would see: the
 * exit code, stdout, stderr and the files left in the data folder. The Run helper passes two
 * string writers and a function that stands for the environment, so a test picks whether a display
 * exists without touching real variables. Exit code 2 goes with a refused command line, 1 with a
 * machine that can't run the game, such as one with no display or data folder, and 0 with success.
 * JSON output is parsed from stdout, and the content version is recomputed here from the source
 * tree.
 */
using System.Text.Json;
using Burrow.Tests.Game.Core;

namespace Burrow.Tests.Desktop;

/// <summary>
/// xUnit creates a new instance for each test case, so the writers start empty and the data folder
/// is fresh for every row of a theory.
/// </summary>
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
        // A display is offered, so the refusal can only come from the arguments.
        Assert.Equal(2, Run(args, WithDisplay));
        var lines = _stderr.ToString().Split('\n');
        Assert.StartsWith("burrow: ", lines[0]);
        Assert.StartsWith("usage: burrow", lines[1]);
        Assert.Empty(_stdout.ToString());
    }

    /// <summary>
    /// These are well formed, so the parser has nothing to object to; the content or the disk
    /// refuses them. They must end like a parse error, with code 2 and the usage, and the message
    /// must open with the option at fault.
    /// </summary>
    [Theory]
    [InlineData("--level", "32")]
    [InlineData("--level", "3", "--board", "1,1,1,1,1,1,1,1,1,1,1")]
    [InlineData("--level", "3", "--board", "1,17")]
    [InlineData("--content", "no/such/folder")]
    public void ARefusedLevelBoardOrContentFolderAlsoShowsTheUsage(params string[] args)
    {
        Assert.Equal(2, Run(["--headless", "--frames", "1", "--data-dir", _dataDir, .. args], NoDisplay));
        var lines = _stderr.ToString().Split('\n');
        Assert.StartsWith("burrow: --", lines[0]);
        Assert.StartsWith("usage: burrow", lines[1]);
    }

    [Fact]
    public void HelpGoesToStdoutWithExitCode0()
    {
        Assert.Equal(0, Run(["--help"], WithDisplay));
        Assert.StartsWith("usage: burrow", _stdout.ToString());
    }

    [Fact]
    public void VersionPrintsTheProgramsAndTheShippedContentsVersionsOnOneLineWithExitCode0()
    {
        Assert.Equal(0, Run(["--version"], NoDisplay));
        var line = Assert.Single(_stdout.ToString().TrimEnd().Split('\n'));
        // Group 2 is the content version, twelve lower-case hex digits, which is the form
        // ContentHash returns.
        var match = System.Text.RegularExpressions.Regex.Match(line, @"^Burrow (\d+\.\d+\.\d+\S*) \(content ([0-9a-f]{12})\)$");
        Assert.True(match.Success, line);
        // Hashes the JSON in the source tree, not the copy beside the tests, so it fails when the
        // program carries a version made from other content.
        Assert.Equal(ContentHash(Path.Combine(RepositoryRoot(), "src", "Burrow.Game", "Content", "Data")), match.Groups[2].Value);
        Assert.Empty(_stderr.ToString());
    }

    /// <summary>
    /// Unlike --help, --version does not excuse the rest of the line: an unknown option, a stray
    /// word or a repeat is refused and no version is printed.
    /// </summary>
    [Theory]
    [InlineData("--version", "--bogus")]
    [InlineData("--version", "now")]
    [InlineData("--version", "--version")]
    public void VersionWithABadCommandLineIsStillRefused(params string[] args)
    {
        Assert.Equal(2, Run(args, NoDisplay));
        Assert.StartsWith("burrow: ", _stderr.ToString());
        Assert.Empty(_stdout.ToString());
    }

    /// <summary>The content version as the build defines it: each file's path under the folder and its bytes, in ordinal order of the paths.</summary>
    private static string ContentHash(string root)
    {
        using var sha = System.Security.Cryptography.IncrementalHash.CreateHash(System.Security.Cryptography.HashAlgorithmName.SHA256);
        // Forward slashes and ordinal order give the same sequence on each system and culture; any
        // other order would give another hash.
        foreach (var file in Directory.GetFiles(root, "*.json", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(root, f).Replace('\\', '/')).Order(StringComparer.Ordinal))
        {
            var bytes = File.ReadAllBytes(Path.Combine(root, file));
            // Path and length go in before the bytes, so renaming a file changes the hash, and so
            // does moving bytes from the end of one file to the start of the next.
            sha.AppendData(System.Text.Encoding.UTF8.GetBytes($"{file}\n{bytes.Length}\n"));
            sha.AppendData(bytes);
        }

        // Six bytes make the twelve hex digits that --version prints.
        return Convert.ToHexStringLower(sha.GetHashAndReset().AsSpan(0, 6));
    }

    /// <summary>
    /// Climbs from the test binaries to the first folder holding Burrow.sln, so the tests must run
    /// from somewhere below the repository root.
    /// </summary>
    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Burrow.sln")))
        {
            folder = folder.Parent!;
        }

        return folder.FullName;
    }

    [Fact]
    public void WithoutADisplayTheWindowIsNotTriedAndOneLineNamesXvfbRun()
    {
        Assert.Equal(1, Run(["--data-dir", _dataDir], NoDisplay));
        var text = _stderr.ToString().TrimEnd();
        // No line break after trimming means one line in all: the usage is left out, since the
        // arguments were fine.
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
        // Other output may come first, so only the last line is taken as the report.
        var lastLine = _stdout.ToString().TrimEnd().Split('\n')[^1];
        using var report = JsonDocument.Parse(lastLine);
        var root = report.RootElement;
        Assert.Equal(240, root.GetProperty("frames").GetInt32());
        Assert.True(root.GetProperty("framesPerSecond").GetDouble() > 0);
        Assert.True(root.GetProperty("bytesPerFrame").GetDouble() >= 0);
        // The 99th percentile can't exceed the slowest tick, so the two figures check each other
        // without fixing a time that depends on the machine.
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
        // JSON cut off inside a string, as an interrupted write would leave it.
        File.WriteAllText(Path.Combine(_dataDir, "settings.json"), "{\"GameName\": \"{torn");
        // A damaged store doesn't stop the run: the exit code stays 0 and the damage shows only as
        // one error in the report.
        Assert.Equal(0, Run(["--headless", "--frames", "30", "--report", "--data-dir", _dataDir], NoDisplay));
        using var report = JsonDocument.Parse(_stdout.ToString().TrimEnd().Split('\n')[^1]);
        Assert.Equal(1, report.RootElement.GetProperty("errors").GetInt32());
        // The backup must hold the damaged text unchanged, so that nothing of the player's file is
        // lost.
        Assert.Equal("{\"GameName\": \"{torn", File.ReadAllText(Path.Combine(_dataDir, "settings.json.unreadable.1")));
    }

    [Fact]
    public void AnUnusableDataFolderIsOneLineAndExitCode1()
    {
        // A plain file used as the parent: no folder can be created below it, whatever rights the
        // test runs with.
        var file = Path.Combine(_dataDir, "a-file");
        File.WriteAllText(file, "");
        Assert.Equal(1, Run(["--headless", "--frames", "1", "--data-dir", Path.Combine(file, "sub")], NoDisplay));
        Assert.StartsWith("burrow: cannot use the data folder", _stderr.ToString());
    }

    [Theory]
    [InlineData(1, "540x960", 10)]
    [InlineData(7, "1280x720", 15)]
    [InlineData(2, "720x1280", 10)]
    public void LayoutPrintsOneJsonLineOfTheMergeScreensCellsAndButtonsWithoutAWindow(int level, string window, int cells)
    {
        Assert.Equal(0, Run(["--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture), "--layout", "--window", window, "--data-dir", _dataDir], NoDisplay));
        var line = Assert.Single(_stdout.ToString().TrimEnd().Split('\n'));
        using var layout = JsonDocument.Parse(line);
        var root = layout.RootElement;
        Assert.Equal(window, $"{root.GetProperty("window")[0].GetInt32()}x{root.GetProperty("window")[1].GetInt32()}");
        var tiles = root.GetProperty("cells").EnumerateArray().ToArray();
        // Checks count and order together: for level 1 the indices must be 0 to 9 in sequence,
        // with none missing or repeated.
        Assert.Equal(Enumerable.Range(0, cells), tiles.Select(c => c.GetProperty("index").GetInt32()));
        var buttons = root.GetProperty("buttons").EnumerateArray().ToDictionary(b => b.GetProperty("name").GetString()!);
        // The first set is the required minimum, so further buttons may appear. ToDictionary above
        // has already failed if two buttons share a name.
        Assert.Superset(new HashSet<string> { "SKIP", "BOOST", "GIFT BOX", "PIGGY BANK", "TOP", "MUSIC", "SPEED", "BUY", "DROP" }, buttons.Keys.ToHashSet());
        foreach (var cell in tiles)
        {
            Assert.True(cell.GetProperty("w").GetDouble() > 20 && cell.GetProperty("h").GetDouble() > 20);
            foreach (var (name, button) in buttons)
            {
                // Checks each cell against each button, since a button over a cell would get in
                // the way of the cell's clicks.
                Assert.False(Overlap(cell, button), $"{name} covers cell {cell.GetProperty("index").GetInt32()}");
            }
        }
    }

    /// <summary>
    /// The first row lacks the level; the others add a report or a headless run, which would mix
    /// other output with the single JSON line.
    /// </summary>
    [Theory]
    [InlineData("--layout")]
    [InlineData("--layout", "--level", "3", "--report")]
    [InlineData("--layout", "--level", "3", "--headless", "--frames", "10")]
    public void LayoutNeedsALevelAndPrintsNothingElse(params string[] args)
    {
        Assert.Equal(2, Run([.. args, "--data-dir", _dataDir], NoDisplay));
        Assert.StartsWith("burrow: --layout measures a level's merge screen", _stderr.ToString());
        Assert.Empty(_stdout.ToString());
    }

    private static bool Overlap(JsonElement a, JsonElement b)
    {
        // Turns x, y, width and height into edges, so the test below only compares left with right
        // and top with bottom.
        static (double X, double Y, double R, double B) Box(JsonElement e) =>
            (e.GetProperty("x").GetDouble(), e.GetProperty("y").GetDouble(), e.GetProperty("x").GetDouble() + e.GetProperty("w").GetDouble(), e.GetProperty("y").GetDouble() + e.GetProperty("h").GetDouble());
        var (ax, ay, ar, ab) = Box(a);
        var (bx, by, br, bb) = Box(b);
        // The comparisons are strict, so boxes that only touch don't overlap: one from 0 to 50 and
        // one starting at 50 give 50 < 50, which is false.
        return ax < br && bx < ar && ay < bb && by < ab;
    }

    /// <summary>
    /// Answers for DISPLAY alone. The tests using it end before a window would open, so no X server
    /// has to be listening there.
    /// </summary>
    private static string? WithDisplay(string name) => name == "DISPLAY" ? ":99" : null;

    /// <summary>
    /// Null for each name means that no variable is set, as on a build server without a screen.
    /// </summary>
    private static string? NoDisplay(string name) => null;

    private int Run(string[] args, Func<string, string?> environment) => Program.Run(args, _stdout, _stderr, environment);
}
