/*
 * Puts something wrong into a temporary data folder or an input script, starts the desktop program
 * and checks its exit code, its messages and what is left on disk. Run calls the program inside
 * the test process and adds the folder as --data-dir. Starts that could block on a pipe or an
 * endless device run on a background thread with a time limit, so a hang becomes a failed
 * assertion. The second-game test also starts a real process, which it can kill, and the replay
 * test gives each run a folder of its own.
 */
using System.Diagnostics;
using System.Text.Json;
using Burrow.Engine.Storage;
using Burrow.Hosting;
using Burrow.Tests.Game.Core;
using Burrow.Tests.Game.Persistence;

namespace Burrow.Tests.Desktop.Hosting;

/// <summary>What the desktop program does with a data folder that a user, a tool or a second game has got at.</summary>
[Collection(SecondaryAnalyticsErrors.Name)]
public sealed class DataFolderFaultTests : IDisposable
{
    private const string Store = "settings.json";

    private readonly TempFolder _folder = new();
    private readonly StringWriter _stdout = new();
    private readonly StringWriter _stderr = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string> NotRegularFiles => new() { "pipe", "link to /dev/zero", "folder", "too large" };

    [Theory]
    [MemberData(nameof(NotRegularFiles))]
    public void AStoreThatIsNoRegularFileOrFarTooLargeIsOneLineAndExit1WithNothingOverwritten(string kind)
    {
        var path = _folder.File(Store);
        switch (kind)
        {
            // Opening a named pipe to read normally blocks until someone opens it to write, which
            // nobody does here.
            case "pipe": Process.Start("mkfifo", path).WaitForExit(); break;
            // Reading this device to its end would never finish.
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "folder": Directory.CreateDirectory(path); break;
            default:
                using (var big = new FileStream(path, FileMode.CreateNew))
                {
                    // Sets the length to 17 MiB (17,825,792 bytes) without writing any content.
                    big.SetLength(17L * 1024 * 1024);
                }

                break;
        }

        var exitCode = -1;
        // As a background thread, a start that hangs cannot keep the test process alive after the
        // assertion has failed.
        var run = new Thread(() => exitCode = Run("--headless", "--frames", "10")) { IsBackground = true };
        run.Start();
        Assert.True(run.Join(TimeSpan.FromSeconds(30)), "the start hangs");

        Assert.Equal(1, exitCode);
        var line = Assert.Single(_stderr.ToString().TrimEnd().Split('\n'));
        Assert.StartsWith("burrow: ", line);
        Assert.Contains(Store, line, StringComparison.Ordinal);
        // The whole listing is compared, in ordinal order, so a temporary file or a copy of the
        // store left by the refused start would fail the test.
        Assert.Equal(new[] { DataFolderLock.FileName, DataFolder.LogFileName, Store }, Entries());
    }

    /// <summary>
    /// Each row holds the file's name, what stands in its place and the expected exit code.
    /// </summary>
    public static TheoryData<string, string, int> OwnFilesNotRegular => new()
    {
        // The log and the analytics lines are the game's own notes: it plays on without them and says why.
        { DataFolder.LogFileName, "pipe", 0 },
        { DataFolder.LogFileName, "folder", 0 },
        { "analytics-primary.jsonl", "pipe", 0 },
        { "analytics-secondary.jsonl", "folder", 0 },

        // Without its lock the game cannot keep a second one off the record.
        { DataFolderLock.FileName, "pipe", 1 },
        { DataFolderLock.FileName, "folder", 1 },
    };

    [Theory]
    [MemberData(nameof(OwnFilesNotRegular))]
    public void AFileOfTheGamesOwnThatIsNoRegularFileNeverHangsTheStartAndIsNamed(string name, string kind, int exit)
    {
        var path = _folder.File(name);
        if (kind == "pipe")
        {
            Process.Start("mkfifo", path).WaitForExit();
        }
        else
        {
            Directory.CreateDirectory(path);
        }

        using var log = new LogCapture();
        var exitCode = -1;
        var run = new Thread(() => exitCode = Run("--headless", "--frames", "60")) { IsBackground = true };
        run.Start();
        Assert.True(run.Join(TimeSpan.FromSeconds(30)), "the start hangs");

        Assert.Equal(exit, exitCode);
        // The message must give the full path and the kind of thing found there, whether it goes
        // to stderr or to the log.
        var why = $"{path} is {(kind == "pipe" ? "a named pipe" : "a folder")}, not a regular file";
        if (exit == 1)
        {
            Assert.Contains(why, Assert.Single(_stderr.ToString().TrimEnd().Split('\n')), StringComparison.Ordinal);
        }
        else
        {
            // The second analytics file is opened by a worker task, which may finish after a short run has ended.
            Assert.True(log.WaitFor(l => l.Text.Contains(why, StringComparison.Ordinal), TimeSpan.FromSeconds(30)));
            // The wait above shows only that the line arrived; this demands that it was logged
            // once.
            Assert.Single(log.Lines, l => l.Text.Contains(why, StringComparison.Ordinal));
        }

        // Holds for both kinds: a pipe must still be a pipe, not replaced by a regular file, and a
        // folder must not have become one.
        Assert.Equal(kind == "pipe", FileKinds.Of(path) == FileKind.NamedPipe);
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("/dev/zero")]
    public void AnInputScriptThatIsNoRegularFileIsOneLineAndExit2(string kind)
    {
        // The device is passed by its own path; only the pipe has to be made in the folder first.
        var path = kind;
        if (kind == "pipe")
        {
            path = _folder.File("steps.txt");
            Process.Start("mkfifo", path).WaitForExit();
        }

        var exitCode = -1;
        var run = new Thread(() => exitCode = Run("--headless", "--frames", "10", "--input", path)) { IsBackground = true };
        run.Start();
        Assert.True(run.Join(TimeSpan.FromSeconds(30)), "the start hangs");

        // A bad argument gives exit 2 and the usage text after the cause, unlike a bad data
        // folder, which gives exit 1 and a single line.
        Assert.Equal(2, exitCode);
        var first = _stderr.ToString().Split('\n')[0];
        Assert.Contains("not a regular file", first, StringComparison.Ordinal);
        Assert.StartsWith("usage: burrow", _stderr.ToString().Split('\n')[1]);
    }

    [Fact]
    public void ATempPathThatIsAFolderIsNamedAsTheCause()
    {
        // There is no settings.json here, only a folder in the way of the temporary name, so the
        // message must blame that and not the reading of the progress.
        Directory.CreateDirectory(_folder.File(Store + ".tmp"));

        Assert.Equal(1, Run("--headless", "--frames", "10"));

        var line = Assert.Single(_stderr.ToString().TrimEnd().Split('\n'));
        Assert.Contains("settings.json.tmp is a folder", line, StringComparison.Ordinal);
        Assert.DoesNotContain("cannot read the saved progress", line, StringComparison.Ordinal);
    }

    [Fact]
    public void AStoreWithTheRecordKeyTwiceIsKeptWholeAndTheFreshGameSaysSo()
    {
        // Serialize turns the record into an escaped JSON string, as the store keeps records as
        // text. The first GameName holds real progress, which a parser that lets the last
        // duplicate win would silently drop.
        var record = "{\"LevelNumber\":2,\"DisplayedLevelNumber\":2,\"Soft\":5000}";
        var text = "{\"Strings\": {\"GameName\": " + JsonSerializer.Serialize(record) + ", \"GameName\": \"\"}}";
        File.WriteAllText(_folder.File(Store), text);

        Assert.Equal(0, Run("--headless", "--frames", "30", "--report"));

        // The copy must equal the whole original text, both entries included.
        Assert.Equal(text, File.ReadAllText(_folder.File(Store + ".unreadable.1")));
        Assert.Equal(1, Report().GetProperty("errors").GetInt32());
    }

    [Fact]
    public void AnEmptyRecordTextIsUnreadableAndKept()
    {
        File.WriteAllText(_folder.File(Store), "{\"Strings\": {\"GameName\": \"\"}}");

        Assert.Equal(0, Run("--headless", "--frames", "30", "--report"));

        // The copy is named after the record's key and not after the store, because the store
        // itself parses and only the record in it is refused.
        Assert.Equal(string.Empty, File.ReadAllText(_folder.File("GameName.unreadable.1")));
        Assert.Equal(1, Report().GetProperty("errors").GetInt32());
    }

    [Fact]
    public void ASecondGameOnTheSameFolderRefusesWithOneLineAndAKilledGameBlocksNothing()
    {
        var burrow = typeof(Program).Assembly.Location;
        // The frame count is far more than the test needs, so the first game is still running when
        // the second one starts.
        using var first = Process.Start(new ProcessStartInfo("dotnet", [burrow, "--headless", "--frames", "100000000", "--data-dir", _folder.Path])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        try
        {
            // Waits until the first game holds the folder; started earlier, the game in this
            // process could take the lock itself.
            Assert.True(SpinWait.SpinUntil(() => IsLocked(_folder.Path), TimeSpan.FromSeconds(60)), "the first game never took its folder");

            Assert.Equal(1, Run("--headless", "--frames", "10"));
            var line = Assert.Single(_stderr.ToString().TrimEnd().Split('\n'));
            Assert.Contains("another Burrow is already running", line, StringComparison.Ordinal);
        }
        finally
        {
            // Kill gives the game no chance to tidy up, and the wait makes sure the process is
            // gone before the folder is used again.
            first.Kill();
            first.WaitForExit();
        }

        // Whatever the killed game left in the folder must not count as a lock still held.
        Assert.Equal(0, Run("--headless", "--frames", "10"));
    }

    [Fact]
    public void AnInputFileNameWithALineBreakIsStillOneErrorLineBeforeTheUsage()
    {
        Assert.Equal(2, Run("--headless", "--frames", "10", "--input", "steps\nmore.txt"));

        var lines = _stderr.ToString().Split('\n');
        // The argument holds a real line break; the message must show it as a backslash and an n,
        // which leaves the usage on the second line.
        Assert.Contains("steps\\nmore.txt", lines[0], StringComparison.Ordinal);
        Assert.StartsWith("usage: burrow", lines[1]);
    }

    [Fact]
    public void AHeadlessRunWithScriptedInputReplaysExactly()
    {
        var script = _folder.File("storm.txt");
        // The fixed seed gives the same storm each time the test runs.
        var random = new Random(5);
        var kinds = new[] { "down", "move", "up" };
        // A storm over the whole window, and taps on the buy button of the default window, which a new player's first
        // tutorial step asks for: apart enough to be taps of their own, not the storm's burst going on.
        File.WriteAllLines(script, Enumerable.Range(0, 400).Select(i =>
            $"{30 + (i / 4)} {kinds[random.Next(3)]} {random.Next(-20, 560)} {random.Next(-20, 980)}"));
        // Each line is a frame, a kind and a position. The storm puts four events on a frame, from
        // frame 30 to 129 (30 + 399 / 4), and the taps go from frame 200 to 771, inside the run's
        // 800.
        File.AppendAllLines(script, Enumerable.Range(0, 20).SelectMany(i => new[] { $"{200 + (i * 30)} down 270 865", $"{201 + (i * 30)} up 270 865" }));

        // Two runs with the script and one without, which the script must have changed.
        var boards = new List<string>();
        for (var run = 0; run < 3; run++)
        {
            // A fresh folder for each run, so none starts from the progress saved by the one
            // before.
            using var data = new TempFolder();
            string[] input = run < 2 ? ["--input", script] : [];
            Assert.Equal(0, Program.Run(["--headless", "--frames", "800", .. input, "--data-dir", data.Path], _stdout, _stderr, static _ => null));
            var store = new FileSettingsStore(data.Path);
            var record = JsonDocument.Parse(store.GetString("GameName")).RootElement;
            boards.Add(record.GetProperty("Soft").GetRawText() + record.GetProperty("Ints").GetRawText());
        }

        Assert.Equal(boards[0], boards[1]);
        // Without this, a script that had no effect would pass the comparison above just as well.
        Assert.NotEqual(boards[2], boards[0]);
    }

    private static bool IsLocked(string folder)
    {
        if (!File.Exists(Path.Combine(folder, DataFolderLock.FileName)))
        {
            return false;
        }

        // Tries to take the lock: null means someone else holds it. A lock that is obtained is
        // given back at once, so the probe does not keep the folder.
        var held = DataFolderLock.TryAcquire(folder);
        held?.Dispose();
        return held is null;
    }

    /// <summary>
    /// Sorted because the file system promises no order.
    /// </summary>
    private string[] Entries() => Directory.GetFileSystemEntries(_folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    /// <summary>
    /// Takes the last line of stdout as the report, so the run before it must have been given
    /// --report.
    /// </summary>
    private JsonElement Report() => JsonDocument.Parse(_stdout.ToString().TrimEnd().Split('\n')[^1]).RootElement;

    private int Run(params string[] args) => Program.Run([.. args, "--data-dir", _folder.Path], _stdout, _stderr, static _ => null);
}
