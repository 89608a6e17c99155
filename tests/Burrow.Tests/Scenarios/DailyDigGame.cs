using System.Numerics;
using Burrow.DailyDig;
using Burrow.Engine;
using Burrow.Engine.Diagnostics;
using Burrow.Engine.Hosting;
using Burrow.Engine.Objects;
using Burrow.Engine.UI;
using Burrow.Game.Core;
using Burrow.Game.DailyDig;
using Burrow.Game.Localisation;
using Burrow.Game.Persistence;
using Burrow.Game.UI.Leaderboard;
using Burrow.Hosting;
using Burrow.Launch;

namespace Burrow.Tests.Scenarios;

/// <summary>
/// The player's program as its headless run drives it, over a data folder of its own: the saved game and, when the
/// panel's button asks, the daily dig in its place (<see cref="GameRuns"/>), each in a seeded headless host of its own
/// with the real frame loop and pointer input at screen positions. Disposing closes the runs and deletes the folder.
/// </summary>
public sealed class DailyDigGame : IDisposable
{
    /// <summary>Noon of the day the tests play in, UTC.</summary>
    public static readonly DateTimeOffset Noon = new(2027, 1, 2, 12, 0, 0, TimeSpan.Zero);

    private readonly DesktopServices _services;
    private HeadlessHost _host = null!;

    private DailyDigGame(string folder, DesktopServices services, GameRuns runs)
    {
        Folder = folder;
        _services = services;
        Runs = runs;
    }

    public string Folder { get; }

    public GameRuns Runs { get; }

    public Runtime Runtime => Runs.Runtime;

    public DailyDigLink Link => DailyDigLink.Of(Runtime);

    public string State => GameSession.ActiveStateName(Runtime);

    /// <summary>The saved progress as the disk holds it now.</summary>
    public byte[] RecordOnDisk => File.ReadAllBytes(_services.Settings.FilePath);

    /// <summary>
    /// Starts the program on a saved game past the tutorial on level entry 3 with 1234 coins, at
    /// <paramref name="now"/> (default <see cref="Noon"/>), with the given window and leaderboard service, the data
    /// folder first set up by <paramref name="folderSetUp"/> and the player's name setting <paramref name="player"/>;
    /// <paramref name="handler"/>, when given, carries the requests to the service (an in-process test server).
    /// </summary>
    public static DailyDigGame Start(int width = 540, int height = 960, Uri? leaderboard = null, TimeSpan? timeout = null, DateTimeOffset? now = null, Action<string>? folderSetUp = null, string? player = null, HttpMessageHandler? handler = null)
    {
        var folder = Directory.CreateTempSubdirectory("burrow-daily-").FullName;
        folderSetUp?.Invoke(folder);
        var services = DesktopServices.Open(folder);
        var record = new Storage(DataNames.GameName, SaveMode.Delayed, services.Settings, TimeProvider.System);
        record.SetInt(DataNames.IsTutorialComplete, 1);
        record.SetLevel(3);
        record.SetSoft(1234);
        record.SetLastRewardTakingTime();
        record.Save();
        if (player is not null)
        {
            services.Settings.SetString(LeaderboardSetup.NameKey, player);
        }

        services.Settings.Flush();
        services.Settings.WaitForWrites();
        var options = new LaunchOptions { Seed = 1, WindowWidth = width, WindowHeight = height, LeaderboardUrl = leaderboard, LanguageCode = "en" };
        var session = new GameSession(options, services, new ErrorTally());
        DailyDigGame? game = null;
        var runs = new GameRuns(
            session,
            seed =>
            {
                game!._host = new HeadlessHost(seed, 1f / 60f, width, height);
                return game._host.Runtime;
            },
            new Clock(now ?? Noon),
            timeout,
            handler);
        game = new DailyDigGame(folder, services, runs);
        runs.Start();
        return game;
    }

    /// <summary>Runs frames, each followed by what the program does after a frame.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && !Runtime.QuitRequested; i++)
        {
            _host.Step();
            Runs.AfterFrame();
        }
    }

    public void RunSeconds(float seconds) => Step((int)MathF.Ceiling(seconds * 60f));

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds; false if it did not within <paramref name="maxFrames"/>.
    /// With <paramref name="network"/> each frame also gives the network a moment, since an answer comes from
    /// another thread while the frames, which nothing waits on, could otherwise all run before it.
    /// </summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 20_000, bool network = false)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
            if (network)
            {
                Thread.Sleep(2);
            }
        }

        return condition();
    }

    /// <summary>A press and release at a window pixel, then a look of half a second (a tap straight after another is ignored).</summary>
    public void Click(Vector2 at)
    {
        _host.PointerDown(at);
        Step();
        _host.PointerUp(at);
        Step();
        RunSeconds(0.5f);
    }

    public void Click(RectTransform rect) => Click(CentreOf(rect));

    public void Click(Component element) => Click(element.GetComponent<RectTransform>()!);

    /// <summary>The window pixel at the centre of an interface element.</summary>
    public Vector2 CentreOf(RectTransform rect)
    {
        UiSystem.For(Runtime).Layout();
        var canvas = rect.Canvas ?? throw new InvalidOperationException($"'{rect.GameObject.Name}' is on no canvas");
        var r = rect.LocalRect;
        return canvas.CanvasToScreen(rect.LocalToCanvas(new Vector2(r.X + (r.Z * 0.5f), r.Y + (r.W * 0.5f))));
    }

    /// <summary>The window pixels an interface element covers: its top left and bottom right corners.</summary>
    public (Vector2 Min, Vector2 Max) RectOf(GameObject element)
    {
        UiSystem.For(Runtime).Layout();
        var rect = element.GetComponent<RectTransform>()!;
        var canvas = rect.Canvas ?? throw new InvalidOperationException($"'{rect.GameObject.Name}' is on no canvas");
        var r = rect.LocalRect;
        var a = canvas.CanvasToScreen(rect.LocalToCanvas(new Vector2(r.X, r.Y)));
        var b = canvas.CanvasToScreen(rect.LocalToCanvas(new Vector2(r.X + r.Z, r.Y + r.W)));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// The open panel's parts that show (header, status line, list, the daily button and its note or the result)
    /// lie on its card, the card on the window, and no two of them overlap.
    /// </summary>
    public void AssertPanelLaidOut()
    {
        var card = RectOf(PanelPart("Header").Transform.Parent!.GameObject);
        Assert.True(card.Min.X >= 0f && card.Min.Y >= 0f && card.Max.X <= Runtime.Screen.Width && card.Max.Y <= Runtime.Screen.Height, $"the card {card} leaves the window");
        string[] names = ["Header", "Status", "List", "Daily", "DailyNote", "Result"];
        var shown = new List<(string Name, Vector2 Min, Vector2 Max)>();
        foreach (var name in names)
        {
            var part = PanelPart(name);
            if (!part.ActiveInHierarchy)
            {
                continue;
            }

            var (min, max) = RectOf(part);
            Assert.True(min.X >= card.Min.X - 0.5f && min.Y >= card.Min.Y - 0.5f && max.X <= card.Max.X + 0.5f && max.Y <= card.Max.Y + 0.5f, $"{name} {min}-{max} leaves the card {card}");
            foreach (var other in shown)
            {
                var overlaps = min.X < other.Max.X - 0.5f && other.Min.X < max.X - 0.5f && min.Y < other.Max.Y - 0.5f && other.Min.Y < max.Y - 0.5f;
                Assert.False(overlaps, $"{name} {min}-{max} overlaps {other.Name} {other.Min}-{other.Max}");
            }

            shown.Add((name, min, max));
        }
    }

    public T Find<T>()
        where T : Component =>
        Runtime.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException($"no {typeof(T).Name} in the run");

    public LeaderboardView Panel => Find<LeaderboardView>();

    /// <summary>The panel's element at <paramref name="path"/> under its card ("Status", "Daily", "Result/Rank", …).</summary>
    public GameObject PanelPart(string path)
    {
        var at = Panel.Transform.Find("Panel")!;
        foreach (var name in path.Split('/'))
        {
            at = at.Find(name) ?? throw new InvalidOperationException($"the panel has no '{path}'");
        }

        return at.GameObject;
    }

    /// <summary>The phrase key a panel's label shows.</summary>
    public string KeyOf(string path) => PanelPart(path).GetComponent<LocalisedLabel>()!.Key;

    public string TextOf(string path) => PanelPart(path).GetComponent<Label>()!.Text;

    /// <summary>The rows the list shows: rank, name, coins, whether marked as the player's, whether it has a rank icon.</summary>
    public List<(string Rank, string Name, string Coins, bool Mine, bool Icon)> Rows()
    {
        var rows = new List<(string, string, string, bool, bool)>();
        var container = Panel.Container!;
        for (var i = 0; i < container.ChildCount; i++)
        {
            var row = container.GetChild(i);
            if (row.GameObject.IsDestroyed || row.GameObject.GetComponent<ChallengerView>() is null || !row.GameObject.ActiveSelf)
            {
                continue;
            }

            rows.Add((
                row.Find("Rank")!.GameObject.GetComponent<Label>()!.Text,
                row.Find("Name")!.GameObject.GetComponent<Label>()!.Text,
                row.Find("Coins")!.GameObject.GetComponent<Label>()!.Text,
                row.Find("Mine")!.GameObject.ActiveSelf,
                row.Find("RankIcon")!.GameObject.ActiveSelf));
        }

        return rows;
    }

    /// <summary>Opens the panel from the star button on the merge screen of the saved game.</summary>
    public void OpenPanel()
    {
        Assert.True(RunUntil(() => State == "MergeState"), "the merge screen did not open; the game is in " + State);
        RunSeconds(0.5f);
        Click(Find<LeaderbordButton>());
        Assert.True(Panel.GameObject.ActiveInHierarchy, "the panel did not open");
    }

    /// <summary>From the saved game's merge screen: opens the panel and presses DAILY DIG; the daily dig's merge screen is then up.</summary>
    public void StartDailyFromThePanel()
    {
        OpenPanel();
        Click(PanelPart("Daily").GetComponent<Button>()!);
        Assert.NotNull(Runs.Daily);
        Assert.True(RunUntil(() => State == "MergeState"), "the daily dig's merge screen did not open; the game is in " + State);
        RunSeconds(0.5f);
    }

    /// <summary>Presses DROP on the merge screen.</summary>
    public void Drop()
    {
        var factory = Burrow.Game.AllServices.Container.Single<Burrow.Game.IGameFactory>();
        Click(factory.UI!.MergeMenu.DropShovelButton.Button!);
    }

    public void Dispose()
    {
        Runtime.Quit();
        Runs.Finish(TextWriter.Null, TextWriter.Null);
        Runs.Dispose();
        _services.Finish();
        var objects = new List<GameObject>(Runtime.Objects);
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].Transform.Parent is null)
            {
                Runtime.DestroyImmediate(objects[i]);
            }
        }

        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A write still closing its file: the temporary folder is left to the system.
        }
    }

    private sealed class Clock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
