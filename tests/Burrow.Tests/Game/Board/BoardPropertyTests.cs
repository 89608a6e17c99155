/*
 * Runs random pointer sessions against the real board and checks its invariants after each one.
 * CsCheck generates a seed and a list of steps, Play turns each step into gestures or a purchase
 * on a fresh BoardRig, and AssertWhole inspects the settled result. The session then saves
 * explicitly and compares the live board with what a new load of the store returns.
 */
using System.Numerics;
using Burrow.Game.Board;
using CsCheck;

namespace Burrow.Tests.Game.Board;

/// <summary>Random pointer sessions on the board: whatever the player does, the board stays whole.</summary>
public sealed class BoardPropertyTests
{
    // Kind 0 buy, 1 drag cell to cell, 2 drag to the trash, 3 press without a release then press elsewhere,
    // 4 release far outside the window, 5 a fast double click.
    private static readonly Gen<(int Kind, int From, int To)> Step =
        Gen.Select(Gen.Int[0, 5], Gen.Int[0, 9], Gen.Int[0, 9]);

    [Fact]
    public void Random_sessions_keep_cells_and_contents_linked_coins_non_negative_and_the_saved_board_equal_to_the_live_one()
    {
        Gen.Select(Gen.Int[0, 1000], Step.Array[1, 14]).Sample(
            (seed, steps) =>
            {
                // At the opening price of 15 coins, 14 purchases would cost 210, so 120 coins can
                // run out within a session and exercise the refusal.
                var rig = new BoardRig(seed, s => s.SetSoft(120));
                rig.Settle();
                // Shovels ignore the pointer until the grid enables them, so without this call the
                // drags would test nothing.
                rig.Grid.EnableGridContent();
                foreach (var (kind, from, to) in steps)
                {
                    Play(rig, kind, from, to);
                }

                // Moves take several frames, and AssertWhole compares positions, so the board has
                // to come to rest first.
                rig.Settle();
                AssertWhole(rig);
                // A move to an empty cell does not save by itself, so the stored board may lag
                // behind until this call.
                rig.Grid.UpdateProgress();
                Assert.Equal(rig.Board(), rig.StoredBoard());
            },
            iter: 40);
    }

    private static void Play(BoardRig rig, int kind, int from, int to)
    {
        var host = rig.Host;
        switch (kind)
        {
            case 0:
                rig.Grid.TryBuyShovel();
                host.Step();
                break;
            case 1:
                rig.DragCell(from, to);
                break;
            case 2:
                rig.DragToTrash(from);
                break;
            case 3:
                host.PointerDown(rig.ScreenOfCell(from));
                host.Step();
                host.PointerMove(rig.ScreenOfCell(to));
                host.Step();
                host.PointerDown(rig.ScreenOfCell(to));
                host.Step();
                host.PointerUp(rig.ScreenOfCell(to));
                host.Step();
                break;
            case 4:
                host.PointerDown(rig.ScreenOfCell(from));
                host.Step();
                host.PointerMove(new Vector2(-400f, 2000f));
                host.Step();
                host.PointerUp(new Vector2(-400f, 2000f));
                host.Step();
                break;
            default:
                host.Click(rig.ScreenOfCell(from));
                host.Click(rig.ScreenOfCell(from));
                break;
        }
    }

    /// <summary>
    /// Checks the links from both ends: cell to content and back, then the grid's shovel list
    /// against the contents found in the cells.
    /// </summary>
    private static void AssertWhole(BoardRig rig)
    {
        Assert.True(rig.Storage.GetSoft() >= 0);
        var inCells = new HashSet<CellContent>();
        for (var i = 0; i < rig.Cells.Count; i++)
        {
            var cell = rig.Cells[i];
            Assert.Equal(cell.CellContent is not null, cell.IsOccupied);
            if (cell.CellContent is { } content)
            {
                Assert.False(content.IsDestroyed);
                Assert.Same(cell, content.ParentCell);
                Assert.True(inCells.Add(content), $"one content in two cells (cell {i})");
                Assert.True(Vector3.Distance(CellContent.PlaceIn(cell), content.Transform.Position) < 1e-4f, $"content of cell {i} stands between cells");
            }
        }

        // The count exposes a content the list has lost, such as three in cells but two listed;
        // the loop exposes a listed shovel that no cell holds.
        Assert.Equal(inCells.Count, rig.Grid.Shovels.Count);
        foreach (var shovel in rig.Grid.Shovels)
        {
            Assert.Contains(shovel, inCells);
        }
    }
}
