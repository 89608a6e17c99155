/*
 * Starts the game on each level entry in a portrait and a landscape window, waits for the board,
 * and compares the marks on screen with marks worked out separately from the content files.
 * EntriesAndWindows supplies the cases, ExpectedMarks derives the kind of mark per column from the
 * goal layout and the board config, and CellRect turns a cell into window pixels. The checks on
 * position work in those pixels, where Y grows downwards.
 */
using System.Numerics;
using Burrow.Engine.UI;
using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;
using Burrow.Game.StaticData;
using Burrow.Game.Tutorial;

namespace Burrow.Tests.Scenarios;

/// <summary>The marks under the board of the columns that lead to the goal, on the merge screen of every level entry.</summary>
public class GoalColumnMarkerScenarioTests
{
    /// <summary>
    /// Crosses each entry with both window sizes, so n entries give 2n cases: entry 3 yields (3,
    /// 540, 960) and (3, 1280, 720).
    /// </summary>
    public static TheoryData<int, int, int> EntriesAndWindows()
    {
        var data = new TheoryData<int, int, int>();
        var count = LevelEntries.Count();
        for (var entry = 0; entry < count; entry++)
        {
            data.Add(entry, 540, 960);
            data.Add(entry, 1280, 720);
        }

        return data;
    }

    /// <summary>
    /// Exactly the columns over a chest or the boss (as the level's goal file places them) are marked, each under its
    /// own column, clear of every cell; a press on a mark reaches no mark.
    /// </summary>
    [Theory]
    [MemberData(nameof(EntriesAndWindows))]
    public void TheColumnsThatLeadToTheGoalAreMarkedUnderTheBoardClearOfEveryCellAndTakeNoPress(int entry, int width, int height)
    {
        using var game = GameScenario.Start(
            record =>
            {
                record.SetLevel(entry);
                record.SetInt(DataNames.IsTutorialComplete, 1);
            },
            width: width,
            height: height);
        // The level 2 tutorial counts as arrival too, because a saved level can open there even
        // with the tutorial flag set.
        Assert.True(game.Host.RunUntil(() => game.ActiveState is MergeState or TutorialLevel2State, 900));
        var screen = MergeScreen.Watch(game);
        screen.Settle();
        var markers = screen.Ui.MergeMenu.GoalColumnMarkers!;
        // A stored level the list cannot play is brought to the repeat level: the marks are those of the level played.
        var expected = ExpectedMarks(game.Storage.GetLevel());
        var cellRects = new List<(Vector2 Min, Vector2 Max)>();
        for (var i = 0; i < screen.Cells.Count; i++)
        {
            cellRects.Add(CellRect(screen, i));
        }

        for (var column = 0; column < expected.Length; column++)
        {
            var marker = markers.MarkerOf(column);
            // Comparing the two conditions for equality fails on a missing mark as well as on a
            // surplus one.
            Assert.True((marker is not null) == (expected[column] != Mark.None), $"column {column}: marked {marker is not null}, expected {expected[column]}");
            if (marker is null)
            {
                continue;
            }

            Assert.Equal(expected[column] == Mark.Boss, markers.ShowsBoss(column));
            var rect = screen.ScreenRectOf(marker);
            var centre = (rect.Min + rect.Max) * 0.5f;
            // A column number doubles as the index of that column's cell in the first row, whose
            // left and right edges bound the whole column.
            var cell = cellRects[column];
            Assert.InRange(centre.X, cell.Min.X, cell.Max.X);
            // The last cell is in the bottom row, so its largest Y is the lower edge of the board.
            Assert.True(centre.Y > cellRects[^1].Max.Y, $"the mark of column {column} is not under the board");
            for (var i = 0; i < cellRects.Count; i++)
            {
                var c = cellRects[i];
                // The comparisons are strict, so a mark that only touches a cell's edge does not
                // count as covering it.
                var overlaps = rect.Min.X < c.Max.X && rect.Max.X > c.Min.X && rect.Min.Y < c.Max.Y && rect.Max.Y > c.Min.Y;
                Assert.False(overlaps, $"the mark of column {column} covers cell {i}");
            }

            // Something else may lie under the mark's centre and be hit; only the mark itself or a
            // direct child of it fails the check.
            var hit = UiSystem.For(game.Host.Runtime).TryHit(centre, out var target);
            Assert.False(hit && (target == marker.GameObject || target.Transform.Parent == marker.Transform), $"the mark of column {column} takes a press");
        }
    }

    private enum Mark
    {
        None,
        Chest,
        Boss,
    }

    private static Mark[] ExpectedMarks(int entry)
    {
        var files = ContentFiles.Default;
        var board = files.Read<BoardConfig>(BoardConfig.DataPath);
        var staticData = new StaticDataService();
        staticData.LoadGameConfig();
        var goal = files.Read<GoalLayout>(staticData.ForLevel(entry)!.GoalPath);
        var marks = new Mark[board.Columns];
        for (var i = 0; i < goal.Chests.Length; i++)
        {
            marks[goal.Chests[i].Column] = Mark.Chest;
        }

        // Runs after the chests, so a column under the boss ends as Boss even if a chest had
        // marked it.
        if (goal.Kind == GoalLayout.BossKind)
        {
            for (var column = 0; column < marks.Length; column++)
            {
                // The boss is taken to stand centred on x = 0: with a width of 3, a column at x =
                // -1.4 is marked and one at 1.5 is not.
                if (MathF.Abs(board.ColumnX(column)) < goal.Boss!.Width * 0.5f)
                {
                    marks[column] = Mark.Boss;
                }
            }
        }

        return marks;
    }

    /// <summary>The window pixels a cell's square covers.</summary>
    private static (Vector2 Min, Vector2 Max) CellRect(MergeScreen screen, int index)
    {
        var board = ContentFiles.Default.Read<BoardConfig>(BoardConfig.DataPath);
        var half = board.CellSpacing * 0.5f;
        var centre = screen.Cells[index].Transform.Position;
        var a = screen.ScreenOf(centre + new Vector3(-half, half, 0f));
        var b = screen.ScreenOf(centre + new Vector3(half, -half, 0f));
        // World Y grows upwards and window Y downwards, so the corners are sorted per axis instead
        // of trusting which one is the smaller.
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
