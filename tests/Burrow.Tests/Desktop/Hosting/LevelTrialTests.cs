/*
 * Tries a single level the way a designer would, on a private copy of the content. The constructor
 * copies the shipped JSON files to a temporary folder and points the static ContentFiles.Default
 * at it, so a test can edit tables on disk; Dispose puts the shipped content back. The option and
 * refusal tests only call the parser or LevelTrial.Store. The F5 test boots a session on a
 * headless host through Start and then reads the running game through the helpers at the end,
 * which look in the host's runtime and the static AllServices container. The last test takes the
 * whole route through Program.Run.
 */
using Burrow.Engine.Diagnostics;
using Burrow.Engine.Hosting;
using Burrow.Engine.Input;
using Burrow.Engine.Objects;
using Burrow.Engine.Storage;
using Burrow.Game;
using Burrow.Game.Content.Scenes;
using Burrow.Game.Core;
using Burrow.Game.LevelFlow;
using Burrow.Game.Platform;
using Burrow.Game.StaticData;
using Burrow.Hosting;
using Burrow.Launch;
using Burrow.Tests.Game.Core;

namespace Burrow.Tests.Desktop.Hosting;

/// <summary>A designer's try of one level: --level and --board, and F5 rebuilding the level from its edited files.</summary>
public sealed class LevelTrialTests : IDisposable
{
    private readonly string _content = Directory.CreateTempSubdirectory("burrow-content-").FullName;
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the shipped content and
    /// not the copy; Dispose relies on that.
    /// </summary>
    private readonly ContentFiles _shipped = ContentFiles.Default;
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("burrow-trial-data-").FullName;
    /// <summary>
    /// Stays null in tests that don't call Start, which is why Dispose checks it.
    /// </summary>
    private HeadlessHost? _host;

    public LevelTrialTests()
    {
        foreach (var file in Directory.EnumerateFiles(_shipped.Root, "*.json", SearchOption.AllDirectories))
        {
            // Keeps the path below the root, so Levels/Level09/LevelElements.json sits at the same
            // place in the copy and is found under the same name.
            var copy = Path.Combine(_content, Path.GetRelativePath(_shipped.Root, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        ContentFiles.Default = new ContentFiles(_content);
    }

    public void Dispose()
    {
        if (_host is not null)
        {
            // Destroying goes over a copied list, so the runtime's own collection is not being
            // enumerated while objects leave it.
            var objects = new List<GameObject>(_host.Runtime.Objects);
            foreach (var root in objects.Where(o => o.Transform.Parent is null))
            {
                _host.Runtime.DestroyImmediate(root);
            }
        }

        // Default goes back to the shipped folder before the copy is deleted, so it doesn't point
        // at a folder that is gone.
        ContentFiles.Default = _shipped;
        Directory.Delete(_content, recursive: true);
        Directory.Delete(_dataFolder, recursive: true);
    }

    [Fact]
    public void The_options_name_the_level_and_its_board()
    {
        // The space after the second comma is deliberate: "3,3, 2,0,1001" must still give five
        // ids.
        var options = LaunchOptionsParser.Parse(["--level", "7", "--board", "3,3, 2,0,1001", "--content", "src/Data"]);
        Assert.Equal(7, options.Level);
        Assert.Equal([3, 3, 2, 0, 1001], options.Board!);
        Assert.Equal("src/Data", options.ContentDirectory);
    }

    /// <summary>
    /// These are refused from the command line alone. An empty entry is not skipped: "1,,2" is
    /// reported as '' and does not become a two-cell board.
    /// </summary>
    [Theory]
    [InlineData("--board sets the board of a level; it needs --level N", "--board", "1,2")]
    [InlineData("--board needs content ids separated by commas, like 3,3,2,0; '-1' is not one", "--level", "2", "--board", "1,-1")]
    [InlineData("--board needs content ids separated by commas, like 3,3,2,0; '' is not one", "--level", "2", "--board", "1,,2")]
    [InlineData("--level must be at least 0, not -1", "--level", "-1")]
    public void Bad_trial_options_are_refused_with_one_line(string message, params string[] args)
    {
        var e = Assert.Throws<LaunchOptionsException>(() => LaunchOptionsParser.Parse(args));
        Assert.Equal(message, e.Message);
    }

    /// <summary>
    /// These pass as numbers and fail against the content, so LevelTrial.Store refuses them.
    /// Entries run 0 to 31, making 32 the first bad level; eleven ids are one more than level 3's
    /// ten cells; cells count from 0, so in [1, 17] the bad id is at cell 1.
    /// </summary>
    [Theory]
    [InlineData(32, null, "--level 32 is not in the level list (entries 0 to 31)")]
    [InlineData(3, new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1 }, "--board names 11 cells; level 3 has 10")]
    [InlineData(3, new[] { 1, 17 }, "--board cell 1: 17 is no content id (0 empty, shovels 1 to 16, gifts 1001 and 1100)")]
    public void A_level_or_board_the_content_does_not_hold_is_refused(int level, int[]? board, string message)
    {
        var e = Assert.Throws<LaunchOptionsException>(() => LevelTrial.Store(level, board));
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void The_trial_opens_the_level_on_its_board_and_F5_rebuilds_it_from_the_edited_shaft_unless_the_edit_is_broken()
    {
        Start(LevelTrial.Store(9, [4, 4, 3]));
        Assert.True(_host!.RunUntil(() => ActiveState is MergeState, 600));
        var storage = AllServices.Container.Single<Burrow.Game.Persistence.IStorage>();
        Assert.Equal(9, storage.GetLevel());
        Assert.Equal(9, storage.GetDisplayedLevelNumber());
        var grid = Factory.Grid!;
        // An empty cell has no content and is read as 0, so the three given ids are followed by
        // zeros: a short board fills the first cells and leaves the others empty.
        Assert.Equal([4, 4, 3, 0, 0], grid.Cells.Take(5).Select(c => c.CellContent?.ID ?? 0));
        Assert.Equal(15, grid.Cells.Count);

        var file = Path.Combine(_content, "Levels", "Level09", "LevelElements.json");
        // The unedited text is kept because both edits start from it; the second would not find
        // firstRow in the already changed file.
        var layout = File.ReadAllText(file);
        // Read through the content reader so that the row matches the file's text. Replace leaves
        // the text unchanged when nothing matches, and the diamond check would then fail.
        var firstRow = ContentFiles.Default.Read<LevelLayout>("Levels/Level09/LevelElements").Rows[0];
        File.WriteAllText(file, layout.Replace(firstRow, "di di di di di", StringComparison.Ordinal));

        // A table the level's scene reads as it loads, not through the templates F5 registers again.
        var sign = Path.Combine(_content, "StaticData", "LevelData", "Billboard.json");
        var signHeight = BillboardHeight();
        File.WriteAllText(sign, File.ReadAllText(sign).Replace("[0, 8.2, 10]", "[0, 8.6, 10]", StringComparison.Ordinal));
        _host.PressKey(Key.F5);
        // The state is already MergeState when F5 is pressed. Without these steps RunUntil could
        // succeed at once on the old level.
        _host.Step(2);
        Assert.True(_host.RunUntil(() => ActiveState is MergeState, 600));
        Assert.All(Factory.LevelElements!.Cubes.Take(5), c => Assert.IsType<Burrow.Game.Dig.Cubes.CubeDiamond>(c));
        Assert.Equal([4, 4, 3, 0, 0], Factory.Grid!.Cells.Take(5).Select(c => c.CellContent?.ID ?? 0));
        // The edit raises the sign from 8.2 to 8.6, hence 0.4, compared to three decimals because
        // the heights are floats.
        Assert.Equal(signHeight + 0.4f, BillboardHeight(), 3);

        // One unknown cube code, zz, is enough to break the row. The running level must then
        // survive F5, which the same LevelElements instance shows.
        File.WriteAllText(file, layout.Replace(firstRow, "di zz di di di", StringComparison.Ordinal));
        var elements = Factory.LevelElements;
        _host.PressKey(Key.F5);
        _host.Step(5);
        Assert.IsType<MergeState>(ActiveState);
        Assert.Same(elements, Factory.LevelElements);
    }

    [Fact]
    public void A_trial_run_ends_in_the_merge_phase_and_leaves_the_saved_progress_alone()
    {
        var data = Directory.CreateTempSubdirectory("burrow-trial-").FullName;
        try
        {
            var saved = Path.Combine(data, "settings.json");
            // A known text that any save would change, so comparing it afterwards shows that the
            // trial wrote nothing here.
            File.WriteAllText(saved, "{}");
            var stdout = new StringWriter();
            var code = Program.Run(["--headless", "--frames", "300", "--report", "--data-dir", data, "--content", _content, "--level", "12", "--board", "5,5"], stdout, new StringWriter(), _ => null);
            Assert.Equal(0, code);
            Assert.Contains("\"state\": \"MergeState\"", stdout.ToString(), StringComparison.Ordinal);
            Assert.Equal("{}", File.ReadAllText(saved));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static IGameFactory Factory => AllServices.Container.Single<IGameFactory>();

    /// <summary>
    /// Single also demands that exactly one live sign exists; destroyed ones that are still listed
    /// are passed over.
    /// </summary>
    private float BillboardHeight() => _host!.Runtime.Objects.Single(o => o.Name == "Billboard" && !o.IsDestroyed).Transform.Position.Y;

    /// <summary>
    /// Null until an AppManager with a Game exists. The waits test with "is MergeState", which is
    /// false for null, so they simply go on.
    /// </summary>
    private IExitableState? ActiveState => _host!.Runtime.FindObjectOfType<AppManager>(includeInactive: true)?.Game?.StateMachine.ActiveState;

    /// <summary>
    /// Call this before ActiveState or BillboardHeight, which need _host. The options name level 9,
    /// so the store passed in must be for level 9 too.
    /// </summary>
    private void Start(MemorySettingsStore store)
    {
        _host = new HeadlessHost(1);
        var session = new GameSession(new LaunchOptions { Level = 9 }, DesktopServices.Open(_dataFolder), new ErrorTally()) { Store = store };
        session.Start(_host.Runtime);
    }
}
