/*
 * Tests what a drag does to a shovel: merge, swap, move, sale or return to its own cell. RigWith
 * seeds chosen cells, waits until the shovels have appeared and enables them; the tests then send
 * pointer gestures through the host and settle before comparing boards. Several also compare with
 * the stored board, because a merge saves and a plain move does not. The last tests switch the
 * grid off before, during or just after a drag.
 */
using Burrow.Game.Board;
using Burrow.Game.Persistence;

namespace Burrow.Tests.Game.Board;

/// <summary>Drags with the pointer at the screen points of cells, through the real frame loop and triggers.</summary>
public sealed class MergebleObjectTests
{
    /// <summary>
    /// Builds an enabled board that holds only the given contents.
    /// </summary>
    private static BoardRig RigWith(params (int Cell, int Id)[] contents)
    {
        var rig = new BoardRig(prepare: s =>
        {
            // A new game puts a shovel in cell 2, so the key is set to 0 first; a content listed
            // for cell 2 still overwrites it.
            s.SetInt(Grid.CellKey(2), 0);
            foreach (var (cell, id) in contents)
            {
                s.SetInt(Grid.CellKey(cell), id);
            }
        });
        rig.Settle();
        // Enabling follows the settling, so the shovels have finished appearing and respond to the
        // pointer at once.
        rig.Grid.EnableGridContent();
        // Drops the spawns of the restore, so that an empty list later means no merge took place.
        rig.Spawned.Clear();
        return rig;
    }

    [Fact]
    public void Dropping_a_shovel_on_an_equal_one_merges_them_into_the_next_level_in_the_cell_dropped_on_and_saves()
    {
        var rig = RigWith((0, 3), (6, 3));

        rig.DragCell(0, 6);
        rig.Settle();

        Assert.Equal(new[] { 4 }, rig.Spawned);
        Assert.Equal(new[] { 0, 0, 0, 0, 0, 0, 4, 0, 0, 0 }, rig.Board());
        Assert.Equal(rig.Board(), rig.StoredBoard());
        var merged = Assert.Single(rig.Grid.Shovels);
        Assert.Same(rig.Cells[6], merged.ParentCell);
    }

    /// <summary>
    /// In the first row, 2 is dragged from cell 7 onto 5 in cell 0, which leaves 2 in cell 0 and 5
    /// in cell 7. Level 16 has no next level, so an equal pair swaps too; as the ids look the same
    /// afterwards, the test follows the piece itself.
    /// </summary>
    [Theory]
    [InlineData(2, 5, new[] { 2, 0, 0, 0, 0, 0, 0, 5, 0, 0 })]
    [InlineData(16, 16, new[] { 16, 0, 0, 0, 0, 0, 0, 16, 0, 0 })]
    public void Dropping_on_a_different_shovel_or_on_an_equal_one_of_the_highest_level_swaps_them(int dragged, int other, int[] expected)
    {
        var rig = RigWith((0, other), (7, dragged));
        rig.Host.Step();
        var draggedPiece = rig.Cells[7].CellContent!;

        rig.DragCell(7, 0);
        rig.Settle();

        Assert.Equal(expected, rig.Board());
        Assert.Empty(rig.Spawned);
        Assert.Same(rig.Cells[0], draggedPiece.ParentCell);
        Assert.Same(rig.Cells[7], rig.Cells[7].CellContent!.ParentCell);
        // The comparison is exact, so a settled shovel must end on its place and not merely close
        // to it.
        Assert.Equal(CellContent.PlaceIn(rig.Cells[0]), draggedPiece.Transform.Position);
        Assert.Equal(CellContent.PlaceIn(rig.Cells[7]), rig.Cells[7].CellContent!.Transform.Position);
    }

    [Fact]
    public void Dropping_on_an_empty_cell_moves_the_shovel_without_saving()
    {
        var rig = RigWith((3, 2));
        // Saves the starting position, so the later read of cell 3 can show that the move left the
        // stored board untouched.
        rig.Grid.UpdateProgress();

        rig.DragCell(3, 9);
        rig.Settle();

        Assert.Equal(new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 2 }, rig.Board());
        // The store still has the shovel in cell 3 although the live board shows it in cell 9.
        Assert.Equal(2, rig.StoredBoard()[3]);
        Assert.Same(rig.Cells[9], rig.Cells[9].CellContent!.ParentCell);
    }

    [Fact]
    public void A_release_in_the_frame_the_drag_arrives_counts_the_cell_it_arrived_over()
    {
        var rig = RigWith((3, 2));
        rig.Host.PointerDown(rig.ScreenOfCell(3));
        rig.Host.Step();

        // Move and release in one frame: no physics step sees the shovel over cell 9 before the release.
        var over = rig.DragTargetFor(CellContent.PlaceIn(rig.Cells[9]));
        rig.Host.PointerMove(over);
        rig.Host.PointerUp(over);
        rig.Host.Step();
        rig.Settle();

        Assert.Equal(new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 2 }, rig.Board());
    }

    [Fact]
    public void Released_over_nothing_the_shovel_goes_back_to_its_own_cell()
    {
        var rig = RigWith((4, 1));
        var piece = rig.Cells[4].CellContent!;

        // The target lies four units above the shovel's own place, away from any cell it could
        // drop on.
        rig.Host.Drag(rig.ScreenOfCell(4), rig.DragTargetFor(CellContent.PlaceIn(rig.Cells[4]) + new System.Numerics.Vector3(0f, 4f, 0f)));
        rig.Settle();

        Assert.Same(rig.Cells[4], piece.ParentCell);
        Assert.Equal(CellContent.PlaceIn(rig.Cells[4]), piece.Transform.Position);
    }

    /// <summary>
    /// Integer halves of the prices: 15 gives 7, 33 gives 16 and 73 gives 36.
    /// </summary>
    [Theory]
    [InlineData(1, 15, 7)]
    [InlineData(2, 33, 16)]
    [InlineData(3, 73, 36)]
    public void Over_the_trash_zone_a_shovel_sells_for_half_its_price_rounded_down(int level, int price, int paid)
    {
        var rig = RigWith((4, level));
        var piece = (MergebleObject)rig.Cells[4].CellContent!;
        Assert.Equal(price, piece.Price);
        // Read before the sale, so the check concerns the amount added and not the starting
        // balance.
        var soft = rig.Storage.GetSoft();

        rig.DragToTrash(4);
        rig.Settle();

        Assert.Equal(soft + paid, rig.Storage.GetSoft());
        Assert.All(rig.Board(), id => Assert.Equal(0, id));
        Assert.Empty(rig.Grid.Shovels);
        Assert.True(piece.IsDestroyed);
        // The sale also clears the cell's key in the storage, so a later load would not bring the
        // shovel back.
        Assert.Equal(0, rig.Storage.GetInt(Grid.CellKey(4)));
    }

    [Fact]
    public void Pressing_a_shovel_outlines_every_shovel_of_its_level_and_releasing_clears_them()
    {
        var rig = RigWith((0, 2), (5, 2), (8, 3));
        // Looks the cell's content up on each call, so it reads the outline of whatever stands
        // there at that moment.
        Highlighter Outline(int cell) => rig.Cells[cell].CellContent!.GetComponentInChildren<Highlighter>()!;

        rig.Host.PointerDown(rig.ScreenOfCell(0));
        rig.Host.Step();

        Assert.True(Outline(0).IsOn);
        Assert.True(Outline(5).IsOn);
        Assert.False(Outline(8).IsOn);

        rig.Host.PointerUp(rig.ScreenOfCell(0));
        rig.Host.Step();

        Assert.False(Outline(0).IsOn);
        Assert.False(Outline(5).IsOn);
    }

    [Fact]
    public void A_merge_clears_the_outlines_of_the_other_shovels_of_the_merged_level()
    {
        // The third shovel takes no part in the merge, but shares its level and so is outlined
        // during the drag; it must not stay lit once the pair is gone.
        var rig = RigWith((0, 2), (5, 2), (8, 2));

        rig.DragCell(0, 5);
        rig.Settle();

        Assert.Equal(3, rig.Cells[5].CellContent!.ID);
        Assert.False(rig.Cells[8].CellContent!.GetComponentInChildren<Highlighter>()!.IsOn);
    }

    /// <summary>
    /// The same drag would merge the pair on an enabled board, so the unchanged ids come from the
    /// disabling alone.
    /// </summary>
    [Fact]
    public void A_shovel_outside_the_merge_phase_ignores_the_pointer()
    {
        var rig = RigWith((0, 2), (5, 2));
        rig.Grid.DisableGridContent();

        rig.DragCell(0, 5);
        rig.Settle();

        Assert.Equal(new[] { 2, 0, 0, 0, 0, 2, 0, 0, 0, 0 }, rig.Board());
        Assert.Empty(rig.Spawned);
    }

    [Fact]
    public void A_shovel_whose_appear_ends_on_a_disabled_board_stays_inert_until_the_board_is_enabled()
    {
        var rig = RigWith((0, 2), (5, 2));
        // There is no settling after this drag, so the merged shovel is still appearing when the
        // board is disabled.
        rig.DragCell(0, 5);
        var merged = (MergebleObject)rig.Cells[5].CellContent!;

        rig.Grid.DisableGridContent();
        // The appearance ends during these frames, and its end must not make the shovel
        // interactable while the board is off.
        rig.Settle();
        Assert.False(merged.IsInteractable);

        rig.Grid.EnableGridContent();
        Assert.True(merged.IsInteractable);
    }

    [Fact]
    public void A_board_disabled_mid_drag_puts_the_dragged_shovel_back_in_its_cell()
    {
        var rig = RigWith((0, 2));
        var piece = rig.Cells[0].CellContent!;
        rig.Host.PointerDown(rig.ScreenOfCell(0));
        rig.Host.Step();
        rig.Host.PointerMove(rig.ScreenOfCell(6));
        rig.Host.Step();

        // Disabling ends the drag at once, so the release over cell 6 that follows must not move
        // the shovel there.
        rig.Grid.DisableGridContent();
        rig.Host.PointerUp(rig.ScreenOfCell(6));
        rig.Settle();

        Assert.Same(rig.Cells[0], piece.ParentCell);
        Assert.Equal(CellContent.PlaceIn(rig.Cells[0]), piece.Transform.Position);
        Assert.False(piece.GetComponentInChildren<Highlighter>()!.IsOn);
    }
}
