/*
 * Runs the game's and the bot's entry points inside the test process, with string writers for
 * their output, and judges them by exit code, printed lines and files left behind. The round trips
 * record a run with --record, pick the line of score and hashes from its output with Hashes,
 * replay the file with --replay, and look for that same line followed by ", as recorded". They
 * then check what became of the settings.json in the data folder. The refusal tests expect exit
 * code 2 and a message on stderr.
 */
using System.Text.RegularExpressions;
using Burrow.Replay;

namespace Burrow.Tests.Desktop.Replay;

/// <summary>
/// --record and --replay through the player's program and the bot's: a recorded run replayed into an empty data
/// folder leaves the record the run saved there, byte for byte, and prints the same hashes; a replay the game cannot
/// play is refused with one line before the data folder is made; a player's other progress is never replaced.
/// </summary>
public sealed partial class ReplayProgramTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each has a work folder of its own and
    /// names such as "played" cannot collide.
    /// </summary>
    private readonly string _work = Directory.CreateTempSubdirectory("burrow-replay-").FullName;

    public void Dispose() => Directory.Delete(_work, recursive: true);

    [Fact]
    public void A_bot_run_recorded_by_its_program_replays_into_an_empty_folder_to_the_same_record_on_disk()
    {
        var played = Folder("played");
        var replay = Path.Combine(_work, "run.replay");
        var (code, stdout, _) = Bot("--headless", "--autoplay", "--levels", "2", "--seed", "6", "--data-dir", played, "--record", replay);
        Assert.Equal(0, code);
        var recorded = Hashes().Match(stdout);
        Assert.True(recorded.Success, stdout);

        // Only a path, unlike the folders made by Folder: the replay itself has to create it.
        var replayed = Path.Combine(_work, "replayed");
        (code, stdout, var stderr) = Game("--replay", replay, "--headless", "--data-dir", replayed);

        Assert.Equal(0, code);
        Assert.Equal(string.Empty, stderr.Trim());
        Assert.Contains(recorded.Value + ", as recorded", stdout, StringComparison.Ordinal);
        Assert.Equal(File.ReadAllBytes(Path.Combine(played, "settings.json")), File.ReadAllBytes(Path.Combine(replayed, "settings.json")));
        Assert.False(Directory.Exists(Path.Combine(replayed, ReplayKeeper.FolderName)), "a replay kept replays of its own");
    }

    [Fact]
    public void A_window_less_run_with_an_input_script_replays_and_a_folder_of_other_progress_is_left_as_it_was()
    {
        var script = Path.Combine(_work, "taps.input");
        // Each line gives a frame, an action and its arguments, so a down at frame 100 and an up
        // at 101 make a tap. The last event is at frame 500, well within the 900 frames of the
        // run.
        File.WriteAllLines(script, ["100 down 270 865", "101 up 270 865", "400 down 270 865", "402 up 270 865", "500 key M"]);
        var replay = Path.Combine(_work, "taps.replay");
        var (code, stdout, _) = Game("--headless", "--frames", "900", "--input", script, "--seed", "3", "--data-dir", Folder("played"), "--record", replay);
        Assert.Equal(0, code);
        var recorded = Hashes().Match(stdout).Value;

        var other = Folder("other");
        // A record the replayed run did not write stands for a player's own progress; its bytes
        // are taken before the replay to compare afterwards.
        File.WriteAllText(Path.Combine(other, "settings.json"), "{ \"Ints\": { \"IsAdShowing\": 0 }, \"Floats\": {}, \"Strings\": {} }");
        var before = File.ReadAllBytes(Path.Combine(other, "settings.json"));
        (code, stdout, _) = Game("--replay", replay, "--headless", "--data-dir", other);

        Assert.Equal(0, code);
        Assert.Contains(recorded + ", as recorded", stdout, StringComparison.Ordinal);
        Assert.Contains("left as it was", stdout, StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(other, "settings.json")));
    }

    [Fact]
    public void A_level_trials_replay_like_the_trial_leaves_the_data_folder_alone()
    {
        var script = Path.Combine(_work, "drop.input");
        File.WriteAllLines(script, ["200 down 460 862", "202 up 460 862"]);
        var replay = Path.Combine(_work, "trial.replay");
        var played = Folder("played");
        var (code, stdout, _) = Game("--level", "7", "--board", "8,8,9,9,10,10", "--headless", "--frames", "900", "--input", script, "--data-dir", played, "--record", replay);
        Assert.Equal(0, code);
        // The trial saves no record while it is recorded, so the replay below must leave none
        // either.
        Assert.False(File.Exists(Path.Combine(played, "settings.json")));

        var replayed = Folder("replayed");
        (code, var replayedOut, _) = Game("--replay", replay, "--headless", "--data-dir", replayed);

        Assert.Equal(0, code);
        Assert.Contains(Hashes().Match(stdout).Value + ", as recorded", replayedOut, StringComparison.Ordinal);
        Assert.Contains("\"won\":true", replayedOut, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(replayed, "settings.json")));
    }

    /// <summary>
    /// The first value chooses how the test makes the file, the second is text its message must
    /// contain. The last one stops before the game's own content version, so it holds when the
    /// content changes.
    /// </summary>
    public static TheoryData<string, string> Refused() => new()
    {
        { "garbled", "the replay is damaged or was changed" },
        { "no replay", "this is no Burrow replay" },
        { "other content", "content version 0123456789abcdef; this game's content is version " },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_replay_the_game_cannot_play_is_refused_with_one_line_and_nothing_is_touched(string kind, string line)
    {
        var path = Path.Combine(_work, kind + ".replay");
        var small = ShortRun.Record(10);
        // Three different reasons to refuse: one bit flipped in a real replay, text that was never
        // a replay, and a replay written out whole with another content version, so that the
        // version is what is wrong with it and not its checksum.
        var bytes = kind switch
        {
            "garbled" => Garble(small.ToBytes()),
            "no replay" => "FRAME 1 down 3 4"u8.ToArray(),
            _ => new ReplayFile(small.Setup with { ContentVersion = "0123456789abcdef" }, small.StartingRecord, small.FrameStream, small.Claim).ToBytes(),
        };
        File.WriteAllBytes(path, bytes);
        // Left uncreated, so that its absence at the end shows the refusal came before the data
        // folder was made.
        var folder = Path.Combine(_work, "untouched");

        var (code, stdout, stderr) = Game("--replay", path, "--headless", "--data-dir", folder);

        Assert.Equal(2, code);
        Assert.Empty(stdout);
        // The trim takes off the closing line break, which would otherwise split off an empty
        // second entry.
        Assert.Single(stderr.TrimEnd().Split('\n'));
        Assert.StartsWith("burrow: ", stderr, StringComparison.Ordinal);
        Assert.Contains(line, stderr, StringComparison.Ordinal);
        Assert.False(Directory.Exists(folder));
    }

    [Theory]
    [InlineData("--seed", "4")]
    [InlineData("--record", "x.replay")]
    [InlineData("--frames", "10")]
    public void A_replay_refuses_the_options_it_carries_itself(params string[] extra)
    {
        // The test makes no some.replay. The message has to name the extra option, which a
        // complaint about a missing file would not do.
        var (code, _, stderr) = Game(["--replay", "some.replay", "--headless", .. extra]);

        Assert.Equal(2, code);
        Assert.Contains(extra[0], stderr.Split('\n')[0], StringComparison.Ordinal);
    }

    /// <summary>
    /// The line of results that both programs print; each hash is 64 hex digits, that is 32 bytes.
    /// Comparing the whole match compares score, frame count and both hashes at once.
    /// </summary>
    [GeneratedRegex("score \\d+, frames \\d+, record [0-9a-f]{64}, report [0-9a-f]{64}")]
    private static partial Regex Hashes();

    /// <summary>
    /// Flips one bit of the middle byte in the caller's own array and returns that same array, so
    /// pass only bytes that are not needed intact.
    /// </summary>
    private static byte[] Garble(byte[] bytes)
    {
        bytes[bytes.Length / 2] ^= 0x10;
        return bytes;
    }

    private string Folder(string name) => Directory.CreateDirectory(Path.Combine(_work, name)).FullName;

    private static (int Code, string Stdout, string Stderr) Game(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = Program.Run(args, stdout, stderr, static _ => null);
        return (code, stdout.ToString(), stderr.ToString());
    }

    /// <summary>
    /// Named in full because the plain name Program is the one that Game runs.
    /// </summary>
    private static (int Code, string Stdout, string Stderr) Bot(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = Burrow.Autoplay.Program.Run(args, stdout, stderr, static _ => null);
        return (code, stdout.ToString(), stderr.ToString());
    }
}
