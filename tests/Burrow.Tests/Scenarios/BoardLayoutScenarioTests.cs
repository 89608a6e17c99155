using System.Numerics;
using Burrow.Game.Board;
using Burrow.Game.Dig;
using Burrow.Game.LevelFlow;
using Burrow.Game.MergePhase;
using Burrow.Game.Persistence;
using Burrow.Game.StaticData;
using Burrow.Game.Tools;
using Burrow.Settings;

namespace Burrow.Tests.Scenarios;

/// <summary>
/// The merge screen of every level entry at every window size the game is played in: nothing that takes a press (the
/// offers, the gift's box, the piggy bank, the leaderboard, the music and speed switches, the menus) nor the billboard
/// covers a cell of the board, and a press at the middle of each cell, and one on its level badge, lifts that cell's
/// shovel.
/// </summary>
public class BoardLayoutScenarioTests
{
    public static TheoryData<int, int> Windows => new() { { 540, 960 }, { 1080, 1920 }, { 720, 1280 }, { 1280, 720 }, { WindowSettings.MinWidth, WindowSettings.MinHeight } };

    /// <summary>Every level entry of the shipped list. A saved entry 0, which the game plays only when the list repeats
    /// from it, loads as the repeat level; the start-up check frames its board with the others.</summary>
    public static int LevelCount => ContentFiles.Default.Read<GameConfig>(StaticDataService.GameDataPath).LevelConfigs.Length;

    [Theory]
    [MemberData(nameof(Windows))]
    public void NothingCoversACellOfAnyLevelAndAPressOnEachCellLiftsItsShovel(int width, int height)
    {
        var faults = new List<string>();
        var pressed = 0;
        for (var entry = 0; entry < LevelCount; entry++)
        {
            using var game = GameScenario.Start(FullBoardOn(entry), width: width, height: height);
            var screen = MergeScreen.Open(game);
            MergeScreenSurvey.ShowEverything(game.Host.Runtime, screen.Ui);
            screen.Settle();

            var cells = MergeScreenSurvey.Cells(screen.Grid);
            Assert.Equal(screen.Cells.Count, cells.Count);
            var covers = MergeScreenSurvey.PressTakers(game.Host.Runtime, screen.Ui);
            foreach (var name in new[] { "SKIP", "BOOST", "GIFT BOX", "PIGGY BANK", "TOP", "MUSIC", "SPEED", "BUY", "DROP" })
            {
                Assert.True(covers.Exists(c => c.Name == name), $"level {entry}: {name} is not on the merge screen");
            }

            covers.Add(Billboard(screen));
            foreach (var cell in cells)
            {
                foreach (var cover in covers)
                {
                    if (cover.Overlaps(cell))
                    {
                        faults.Add($"level {entry}: {cover} covers {cell}");
                    }
                }
            }

            for (var i = 0; i < cells.Count; i++)
            {
                // The middle, and the lower right where the level badge sits.
                foreach (var (where, point) in new[] { ("middle", cells[i].Centre), ("badge", new Vector2(cells[i].X + (cells[i].W * 0.75f), cells[i].Y + (cells[i].H * 0.75f))) })
                {
                    var shovel = Assert.IsType<MergebleObject>(screen.Cells[i].CellContent);
                    game.Host.PointerDown(point);
                    game.Host.Step();
                    if (!shovel.IsPressed || game.ActiveState is not MergeState)
                    {
                        faults.Add($"level {entry}: a press at the {where} of cell {i} {point} did not lift its shovel (now in {game.ActiveState?.GetType().Name})");
                    }
                    else
                    {
                        pressed++;
                    }

                    game.Host.PointerUp(point);
                    game.Host.Step();
                }
            }

            Assert.Equal(FullBoard(screen.Cells.Count), screen.Board());
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.True(pressed >= LevelCount * 20, $"only {pressed} presses lifted a shovel");
    }

    /// <summary>
    /// A merge on the top row, under the piggy bank (cell 0) and under the billboard (cell 2): all through its pop the
    /// rising "LEVEL n" stays on the board, below its upper edge, clear of the piggy bank and the billboard.
    /// </summary>
    [Theory]
    [InlineData(1, 540, 960)]
    [InlineData(7, 540, 960)]
    [InlineData(7, 1280, 720)]
    public void TheMergePopsLevelWordsOnTheTopRowStayOnTheBoard(int entry, int width, int height)
    {
        using var game = GameScenario.Start(record =>
        {
            FullBoardOn(entry)(record);
            record.SetInt(Grid.CellKey(0), 2);
            record.SetInt(Grid.CellKey(1), 2);
            record.SetInt(Grid.CellKey(2), 3);
            record.SetInt(Grid.CellKey(3), 3);
        }, width: width, height: height);
        var screen = MergeScreen.Open(game);
        var cells = MergeScreenSurvey.Cells(screen.Grid);
        var boardTop = cells[0].Y;
        var piggy = MergeScreenSurvey.PressTakers(game.Host.Runtime, screen.Ui).Single(r => r.Name == "PIGGY BANK");
        var billboard = Billboard(screen);
        foreach (var (from, to) in new[] { (1, 0), (3, 2) })
        {
            game.Host.Drag(screen.ScreenOfCell(from), screen.ScreenOfCell(to));
            var pop = Assert.IsType<MergebleObject>(screen.Cells[to].CellContent).MergePop!;
            Assert.True(pop.IsPlaying, $"no pop after merging cell {from} into {to}");
            var words = pop.Transform.Find("PopLevel")!;
            var canvas = words.GameObject.GetComponent<Burrow.Engine.UI.Canvas>()!;
            var half = new Vector3(canvas.RectTransform.SizeDelta * canvas.WorldUnitsPerPixel * 0.5f, 0f);
            for (var frame = 0; pop.IsPlaying && frame < 120; frame++)
            {
                var rect = SurveyRect.Between("LEVEL words", screen.ScreenOf(words.Position - half), screen.ScreenOf(words.Position + half));
                Assert.True(rect.Y >= boardTop - 0.5f, $"frame {frame} of the pop in cell {to}: {rect} rises above the board's top {boardTop}");
                Assert.False(rect.Overlaps(piggy), $"frame {frame} of the pop in cell {to}: {rect} hides behind {piggy}");
                Assert.False(rect.Overlaps(billboard), $"frame {frame} of the pop in cell {to}: {rect} sits on {billboard}");
                game.Host.Step();
            }
        }
    }

    /// <summary>
    /// The first merge screen on a board of more rows than any before says so in a few words over the shaft, clear
    /// of the board, and then never again (not in the next sitting); the first board after the tutorial sets the
    /// measure without a note.
    /// </summary>
    [Theory]
    [InlineData(6, 2, true, 3)]
    [InlineData(7, 3, false, 3)]
    [InlineData(1, 0, false, 2)]
    [InlineData(7, 0, false, 3)]
    public void ABoardOfMoreRowsIsAnnouncedTheFirstTime(int entry, int rowsSeen, bool announced, int rowsAfter)
    {
        using var game = GameScenario.Start(record =>
        {
            FullBoardOn(entry)(record);
            if (rowsSeen > 0)
            {
                record.SetInt(DataNames.BoardRowsSeen, rowsSeen);
            }
        }, content: runtime => Burrow.Game.Localisation.DeviceLanguage.Of(runtime).Code = "ru");
        var screen = MergeScreen.Open(game);
        var note = screen.Ui.MergeMenu.GetComponent<BoardGrowthNote>()!;
        Assert.Equal(announced, note.IsShowing);
        Assert.Equal(rowsAfter, game.Storage.GetInt(DataNames.BoardRowsSeen));
        if (announced)
        {
            var words = note.Transform.Find("GrowthNote")!.Find("Words")!.GameObject.GetComponent<Burrow.Engine.UI.Label>()!;
            Assert.Equal("ПОЛЕ ВЫРОСЛО: БОЛЬШЕ МЕСТА ДЛЯ ЛОПАТ!", words.Text);
            var rect = MergeScreenSurvey.ScreenRect(words.GetComponent<Burrow.Engine.UI.RectTransform>()!, words.GetComponent<Burrow.Engine.UI.RectTransform>()!.Canvas!, "the note");
            Assert.DoesNotContain(MergeScreenSurvey.Cells(screen.Grid), cell => cell.Overlaps(rect));

            // The note stands over the shaft clear of the marks under the goal's columns, which sit on the tray's edge.
            var panel = note.Transform.Find("GrowthNote")!.GameObject.GetComponent<Burrow.Engine.UI.RectTransform>()!;
            var noteRect = MergeScreenSurvey.ScreenRect(panel, panel.Canvas!, "the note");
            var markers = screen.Ui.MergeMenu.GoalColumnMarkers!;
            var marked = 0;
            for (var column = 0; column < ContentFiles.Default.Read<BoardConfig>(BoardConfig.DataPath).Columns; column++)
            {
                if (markers.MarkerOf(column) is { } marker)
                {
                    marked++;
                    var mark = MergeScreenSurvey.ScreenRect(marker, marker.Canvas!, $"the mark of column {column}");
                    Assert.False(mark.Overlaps(noteRect), $"the note covers the mark of column {column}");
                }
            }

            Assert.True(marked > 0, "the level marks no column");
            game.Host.RunSeconds(5f);
            Assert.False(note.IsShowing);
        }

        game.Quit();
        using var again = GameScenario.Start(game.Store);
        var next = MergeScreen.Open(again);
        Assert.False(next.Ui.MergeMenu.GetComponent<BoardGrowthNote>()!.IsShowing, "the note came again in the next sitting");
    }

    /// <summary>A saved game past the tutorial on level <paramref name="entry"/> with a shovel in every cell.</summary>
    internal static Action<IStorage> FullBoardOn(int entry) => record =>
    {
        var cells = ContentFiles.Default.Read<GameConfig>(StaticDataService.GameDataPath).LevelConfigs[entry].CellCount;
        var board = FullBoard(cells);
        for (var i = 0; i < cells; i++)
        {
            record.SetInt(Grid.CellKey(i), board[i]);
        }

        record.SetLevel(entry);
        record.SetInt(DataNames.MaxMergedShovelLevel, 8);
        record.SetInt(DataNames.IsTutorialComplete, 1);
    };

    private static int[] FullBoard(int cells) => Enumerable.Range(0, cells).Select(i => 1 + (i % 8)).ToArray();

    /// <summary>The billboard's face as the camera shows it: it is drawn over the board, so it must stand clear of it.</summary>
    private static SurveyRect Billboard(MergeScreen screen)
    {
        var look = ContentFiles.Default.Read<BillboardLook>(BillboardLook.DataPath);
        var stand = screen.Game.Host.Runtime.FindObjectOfType<BillboardStand>() ?? throw new InvalidOperationException("the level has no billboard");
        var half = new Vector3(look.Size[0], look.Size[1], 0f) * 0.5f;
        var centre = stand.Transform.Position;
        return SurveyRect.Between("the billboard", screen.ScreenOf(centre - half), screen.ScreenOf(centre + half));
    }
}
