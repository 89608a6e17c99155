using System.Globalization;
using System.Text.Json;
using Burrow.Engine.Hosting;
using Burrow.Game.Challenges;
using Burrow.Game.Platform.LocalAds;
using Burrow.Hosting;
using Burrow.Launch;
using Burrow.Replay;

namespace Burrow.LeaderboardLoad;

/// <summary>
/// Records an honest replay of a day's challenge as a player would make one: the real game in the headless host
/// starts on the challenge's level, board and seed, a press lands on DROP at its screen position a while after the
/// merge screen opens, the dig runs to its verdict and the game is closed.
/// </summary>
public static class ChallengeRecorder
{
    public const int Width = 540;
    public const int Height = 960;

    /// <summary>Frames after which a run that never reached a verdict is cut.</summary>
    public const int MaxFrames = 20_000;

    /// <param name="wait">Frames between the merge screen's opening and the press on DROP.</param>
    /// <param name="clock">The wall clock the recorded run starts at.</param>
    /// <param name="linger">Frames the run goes on after the dig's verdict before the game is closed.</param>
    /// <param name="beforeFrame">Called with each frame's number (from 1) and the recording before the frame runs, for what a window does between frames.</param>
    public static ReplayFile Record(DailyChallenge challenge, int wait, TimeProvider clock, int linger = 0, Action<int, RunRecording>? beforeFrame = null)
    {
        var (x, y) = ButtonPoint(challenge, "DROP");
        var store = LevelTrial.Store(challenge.LevelEntry, challenge.Board);
        var host = new HeadlessHost(challenge.Seed, 1f / 60f, Width, Height);
        host.Runtime.Settings = store;
        var recording = RunRecording.Begin(host.Runtime, store.ToUtf8, challenge.Seed, false, false, LocalAdSettings.Default, clock);
        GameSession.StartGame(host.Runtime, false, "en", LocalAdSettings.Default with { Seed = challenge.Seed }, false);
        ScriptFeed? press = null;
        for (var frame = 1; frame < MaxFrames && recording.Watch.Digs.Count == 0; frame++)
        {
            if (press is null && GameSession.ActiveStateName(host.Runtime) == "MergeState")
            {
                press = new ScriptFeed(InputScript.Parse([$"{frame + wait} down {x} {y}", $"{frame + wait + 2} up {x} {y}"], "the press on DROP"));
            }

            beforeFrame?.Invoke(frame, recording);
            press?.Poll(host.Runtime, frame);
            host.Step();
            recording.AfterFrame();
        }

        if (recording.Watch.Digs.Count == 0)
        {
            throw new InvalidOperationException($"the challenge's dig reached no verdict in {MaxFrames} frames");
        }

        for (var i = 0; i < linger; i++)
        {
            host.Step();
            recording.AfterFrame();
        }

        host.Runtime.Quit();
        return recording.Snapshot() ?? throw new InvalidOperationException("the recording outgrew its bound");
    }

    /// <summary>The middle of a button on the challenge's merge screen, as the player's program measures it (--layout).</summary>
    private static (string X, string Y) ButtonPoint(DailyChallenge challenge, string name)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var data = Directory.CreateTempSubdirectory("burrow-layout-");
        int exit;
        try
        {
            exit = Burrow.Program.Run(
                ["--level", challenge.LevelEntry.ToString(CultureInfo.InvariantCulture), "--board", string.Join(",", challenge.Board), "--layout",
                 "--window", $"{Width}x{Height}", "--data-dir", data.FullName],
                stdout, stderr, _ => null);
        }
        finally
        {
            data.Delete(recursive: true);
        }

        if (exit != 0)
        {
            throw new InvalidOperationException("the merge screen could not be measured: " + stderr.ToString().Trim());
        }

        using var layout = JsonDocument.Parse(stdout.ToString().Trim().Split('\n')[^1]);
        foreach (var button in layout.RootElement.GetProperty("buttons").EnumerateArray())
        {
            if (button.GetProperty("name").GetString() == name)
            {
                var x = button.GetProperty("x").GetDouble() + (button.GetProperty("w").GetDouble() / 2);
                var y = button.GetProperty("y").GetDouble() + (button.GetProperty("h").GetDouble() / 2);
                return (x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
            }
        }

        throw new InvalidOperationException("the merge screen shows no " + name);
    }
}
