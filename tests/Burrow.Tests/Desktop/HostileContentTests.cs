using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Burrow.Game;
using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;
using Burrow.Game.StaticData;
using Burrow.Hosting;
using Burrow.Tests.Game.Persistence;
using Burrow.Tests.Scenarios;
using Xunit.Abstractions;

namespace Burrow.Tests.Desktop;

/// <summary>
/// Every file of the shipped content folder made hostile, one way at a time: removed, emptied, cut in half, replaced
/// by a named pipe or a folder, and each kind of member set to null, to a value of the wrong type, to numbers past any
/// range, to 0, -1 and a long string. Each start must end in one line naming the file (and the member) or play: the
/// start-up check runs in the process as the program runs it, and an accepted edit plays its level from the loading
/// screen into the merge phase, and through a dig unless it edits the interface's tables or phrases (all in use on the
/// merge screen). Members repeated in a list or a table, and the level files' members (the same in every level), are
/// made hostile once.
/// </summary>
public sealed class HostileContentTests(ITestOutputHelper output)
{
    private static readonly JsonDocumentOptions WithComments = new() { CommentHandling = JsonCommentHandling.Skip };

    [Fact]
    public void EveryHostileEditOfEveryContentFileIsRefusedInOneLineOrPlays()
    {
        var cases = Cases(ContentFiles.Default.Root).ToList();
        var outcomes = new (bool Accepted, string Fault)[cases.Count];

        // A few folders at once, each read by its own games.
        var workers = Math.Clamp(Environment.ProcessorCount / 2, 1, 8);
        Parallel.For(0, workers, worker => OnACopy(folder =>
        {
            for (var i = worker; i < cases.Count; i += workers)
            {
                outcomes[i] = Edited(folder, cases[i], Outcome);
            }
        }));
        var accepted = outcomes.Count(o => o.Accepted);

        output.WriteLine($"{cases.Count} hostile starts: {cases.Count - accepted} refused in one line, {accepted} accepted and played");
        Assert.Empty(Enumerable.Range(0, cases.Count).Where(i => outcomes[i].Fault.Length > 0).Select(i => $"{cases[i]}: {outcomes[i].Fault}"));
        Assert.InRange(accepted, 1, cases.Count / 10);
    }

    /// <summary>The program itself on a few of them: one line on stderr and exit 1, never a hang or a stack trace.</summary>
    [Theory]
    [InlineData("StaticData/GameData/GameConfig.json", "pipe")]
    [InlineData("Localisation/Russian.json", "truncated")]
    [InlineData("StaticData/GameData/GameConfig.json", "null LevelElementsPath")]
    [InlineData("StaticData/LevelData/DigLooks.json", "huge OutlineWidth")]
    public async Task TheProgramRefusesAHostileContentFolderWithOneLineAndExitCode1(string file, string edit)
    {
        using var folder = CopyOfTheShippedContent();
        using var data = new TempFolder();
        var path = Path.Combine(folder.Path, file);
        switch (edit)
        {
            case "pipe":
                File.Delete(path);
                Process.Start("mkfifo", path).WaitForExit();
                break;
            case "truncated":
                File.WriteAllBytes(path, File.ReadAllBytes(path)[..100]);
                break;
            case "null LevelElementsPath":
                Set(path, ["LevelConfigs", 1, "LevelElementsPath"], "null");
                break;
            default:
                Set(path, ["HealthLabel", "OutlineWidth"], "2147483648");
                break;
        }

        var burrow = typeof(Program).Assembly.Location;
        using var process = Process.Start(new ProcessStartInfo("dotnet", [burrow, "--headless", "--frames", "600", "--content", folder.Path, "--data-dir", data.Path])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        var stderr = process.StandardError.ReadToEndAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await process.WaitForExitAsync(patience.Token);

        Assert.Equal(1, process.ExitCode);
        var line = Assert.Single((await stderr).TrimEnd().Split('\n'));
        Assert.StartsWith(file + ": ", line, StringComparison.Ordinal);
        Assert.InRange(line.Length, 1, ContentException.MaxLength);
    }

    /// <summary>Whether the check accepted the edit, and what is wrong with its refusal or its game ("" for nothing).</summary>
    private static (bool Accepted, string Fault) Outcome(Edit edit) =>
        Refusal(edit) is { } refusal ? (false, refusal) : (true, Plays(edit) ?? string.Empty);

    /// <summary>Null when the start-up check accepts the edit; else a fault of its refusal, or "" for a good one.</summary>
    private static string? Refusal(Edit edit)
    {
        try
        {
            // The program's check: the files alone, then with the templates and scenes they name.
            GameSession.CheckContent();
            return null;
        }
        catch (ContentException e)
        {
            var named = edit.Member is null
                ? e.Message.Contains(edit.File, StringComparison.Ordinal)
                : (e.File == edit.File && e.Entry.Contains(edit.Member, StringComparison.Ordinal)) || e.Problem.Contains(edit.Member, StringComparison.Ordinal);
            return e.Message.Length > ContentException.MaxLength || e.Message.Contains('\n') ? "a long line: " + e.Message[..80]
                : !named ? "names another file or member: " + e.Message
                : string.Empty;
        }
        catch (Exception e)
        {
            return "crashes the start: " + e.GetType().Name + ": " + e.Message;
        }
    }

    /// <summary>What <paramref name="run"/> says of the folder with <paramref name="edit"/> made, the folder restored after.</summary>
    private static T Edited<T>(string folder, Edit edit, Func<Edit, T> run)
    {
        var path = Path.Combine(folder, edit.File);
        var original = File.ReadAllBytes(path);
        edit.Apply(path);

        // Each start is a process of its own: it reads the folder afresh, not the records of the start before.
        ContentFiles.Default = new ContentFiles(folder);
        try
        {
            return run(edit);
        }
        finally
        {
            if (Directory.Exists(path))
            {
                Directory.Delete(path);
            }

            File.Delete(path);
            File.WriteAllBytes(path, original);
        }
    }

    /// <summary>Runs <paramref name="work"/> on a copy of the shipped content, which the game reads meanwhile.</summary>
    private static void OnACopy(Action<string> work)
    {
        using var folder = CopyOfTheShippedContent();
        var shipped = ContentFiles.Default;
        ContentFiles.Default = new ContentFiles(folder.Path);
        try
        {
            work(folder.Path);
        }
        finally
        {
            ContentFiles.Default = shipped;
        }
    }

    /// <summary>The level the edited file belongs to, played from the start through one dig; null when it plays.</summary>
    private static string? Plays(Edit edit)
    {
        var level = edit.File.StartsWith("Levels/Level", StringComparison.Ordinal) ? int.Parse(edit.File.AsSpan(12, 2)) : 1;
        using var log = new LogCapture();
        using var game = GameScenario.Start(storage =>
        {
            storage.SetInt(DataNames.IsTutorialComplete, 1);
            storage.SetLastRewardTakingTime();
            storage.SetLevel(level);
        });
        try
        {
            if (!game.RunUntilState<MergeState>(900))
            {
                return "accepted, then stuck in " + game.ActiveState?.GetType().Name;
            }

            // The interface's tables and phrases are all in use on the merge screen; the rest is played through a dig.
            if (edit.File.StartsWith("UI/", StringComparison.Ordinal) || edit.File.StartsWith("Localisation/", StringComparison.Ordinal))
            {
                return Logged(log);
            }

            MergeScreen.Open(game).ClickDrop();
            if (!game.Host.RunUntil(() => game.ActiveState is FinishLevelState or FailState, 60 * 60))
            {
                return "accepted, then the dig never ends";
            }
        }
        catch (Exception e)
        {
            return "accepted, then throws " + e.GetType().Name + ": " + e.Message;
        }

        return Logged(log);
    }

    private static string? Logged(LogCapture log)
    {
        var error = log.Lines.FirstOrDefault(l => l.Level == Burrow.Engine.Diagnostics.LogLevel.Error).Text;
        return error is null ? null : "accepted, then logs " + error;
    }

    private static IEnumerable<Edit> Cases(string root)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var full in Directory.GetFiles(root, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var file = Path.GetRelativePath(root, full).Replace('\\', '/');
            yield return new Edit(file, "removed", null, File.Delete);
            yield return new Edit(file, "emptied", null, p => File.WriteAllBytes(p, []));
            yield return new Edit(file, "cut in half", null, p => File.WriteAllBytes(p, File.ReadAllBytes(p)[..(int)(new FileInfo(p).Length / 2)]));
            yield return new Edit(file, "a named pipe", null, p =>
            {
                File.Delete(p);
                Process.Start("mkfifo", p).WaitForExit();
            });
            yield return new Edit(file, "a folder", null, p =>
            {
                File.Delete(p);
                Directory.CreateDirectory(p);
            });

            var kind = Regex.Replace(file, "Level[0-9][0-9]/", "Level*/");
            foreach (var (path, steps, member, node, memberKind) in Members(JsonNode.Parse(File.ReadAllText(full), documentOptions: WithComments), "$", [], null, kind))
            {
                if (!seen.Add(memberKind))
                {
                    continue;
                }

                foreach (var (what, json) in Replacements(node))
                {
                    yield return new Edit(file, what + " at " + path, member, p => Set(p, steps, json));
                }
            }
        }
    }

    private static IEnumerable<(string What, string Json)> Replacements(JsonNode? node)
    {
        yield return ("null", "null");
        switch (node?.GetValueKind())
        {
            case JsonValueKind.String:
                yield return ("a number", "12345");
                yield return ("a long string", JsonSerializer.Serialize(new string('x', 100_000)));
                break;
            case JsonValueKind.Number:
                yield return ("a string", "\"x\"");
                yield return ("2^31", "2147483648");
                yield return ("the largest int", "2147483647");
                yield return ("-1", "-1");
                yield return ("0", "0");
                break;
            case JsonValueKind.True or JsonValueKind.False:
                yield return ("a string", "\"x\"");
                break;
            case JsonValueKind.Object:
                yield return ("a list", "[]");
                break;
            case JsonValueKind.Array:
                yield return ("an object", "{}");
                yield return ("an empty list", "[]");
                break;
        }
    }

    /// <summary>
    /// Every member below the root: its path, the steps to it, the name a message should give it, the node, and the
    /// key of its kind: the path with list indices left out, and with the names of entries of a table left out where
    /// three or more of them have the same members (the styles of the skin, the elements of a screen).
    /// </summary>
    private static IEnumerable<(string Path, object[] Steps, string? Member, JsonNode? Node, string Kind)> Members(JsonNode? node, string path, object[] steps, string? member, string kind)
    {
        if (steps.Length > 0)
        {
            yield return (path, steps, member, node, kind);
        }

        if (node is JsonObject members)
        {
            var shapes = members.Where(m => m.Value is JsonObject).GroupBy(m => Shape(m.Value!)).Where(g => g.Count() >= 3).SelectMany(g => g).Select(m => m.Key).ToHashSet();
            foreach (var (name, child) in members)
            {
                var childKind = kind + "." + (shapes.Contains(name) ? "{" + Shape(child!) + "}" : name);
                foreach (var below in Members(child, path + "." + name, [.. steps, name], name, childKind))
                {
                    yield return below;
                }
            }
        }
        else if (node is JsonArray list)
        {
            for (var i = 0; i < list.Count; i++)
            {
                // A number of a pair or a triple is named by its list.
                foreach (var below in Members(list[i], $"{path}[{i}]", [.. steps, i], list[i] is JsonValue ? member : $"{member}[{i}]", kind + "[]"))
                {
                    yield return below;
                }
            }
        }
    }

    private static string Shape(JsonNode node) => string.Join(",", node.AsObject().Select(m => m.Key));

    private static void Set(string file, object[] steps, string json)
    {
        var root = JsonNode.Parse(File.ReadAllText(file), documentOptions: WithComments)!;
        var node = root;
        for (var i = 0; i < steps.Length - 1; i++)
        {
            node = steps[i] is int index ? node[index]! : node[(string)steps[i]]!;
        }

        var value = JsonNode.Parse(json);
        if (steps[^1] is int last)
        {
            node[last] = value;
        }
        else
        {
            node[(string)steps[^1]] = value;
        }

        File.WriteAllText(file, root.ToJsonString());
    }

    private static TempFolder CopyOfTheShippedContent()
    {
        var folder = new TempFolder();
        foreach (var file in Directory.GetFiles(ContentFiles.Default.Root, "*.json", SearchOption.AllDirectories))
        {
            var target = Path.Combine(folder.Path, Path.GetRelativePath(ContentFiles.Default.Root, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return folder;
    }

    private sealed record Edit(string File, string What, string? Member, Action<string> Apply)
    {
        public override string ToString() => File + " " + What;
    }
}
