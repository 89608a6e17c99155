/*
 * Covers how the grid restores, saves, fills, drops and rebuilds its contents. Each test seeds
 * cell keys in the storage before the grid is created, then steps one frame, because the saved
 * contents appear only at the end of that frame. Board gives the live ids and StoredBoard gives
 * what a fresh load of the store would see, so comparing the two shows which operations save.
 */
using Burrow.Engine.Diagnostics;
using Burrow.Game.Board;
using Burrow.Game.Persistence;
using Burrow.Tests.Game.Persistence;

namespace Burrow.Tests.Game.Board;

public sealed class GridTests
{
    [Fact]
    public void A_new_game_restores_one_level_one_shovel_in_cell_2_at_the_end_of_the_first_frame()
    {
        var rig = new BoardRig();
        // The cells exist as soon as the rig is built but stay empty until the first frame has
        // run.
        Assert.All(rig.Board(), id => Assert.Equal(0, id));

        rig.Host.Step();

        Assert.Equal(new[] { 0, 0, 1, 0, 0, 0, 0, 0, 0, 0 }, rig.Board());
        Assert.Equal(new[] { 1 }, rig.Spawned);
        var shovel = Assert.Single(rig.Grid.Shovels);
        Assert.Same(rig.Cells[2], shovel.ParentCell);
        Assert.True(shovel.Shovel.Rigidbody.IsKinematic);
    }

    [Fact]
    public void A_saved_id_the_content_does_not_know_leaves_its_cell_empty_with_one_line_and_the_rest_restored()
    {
        using var log = new LogCapture();
        var rig = new BoardRig(prepare: s =>
        {
            s.SetInt(Grid.CellKey(0), 3);
            // Id 777 has no content, while the 0 in cell 5 is an ordinary empty cell. Cell 2 is
            // not set here, so the new game's shovel still appears there.
            s.SetInt(Grid.CellKey(4), 777);
            s.SetInt(Grid.CellKey(5), 0);
        });

        rig.Host.Step();

        Assert.Equal(new[] { 3, 0, 1, 0, 0, 0, 0, 0, 0, 0 }, rig.Board());
        var lines = log.Lines.Where(l => l.Text.Contains("777", StringComparison.Ordinal)).ToArray();
        var line = Assert.Single(lines);
        Assert.Contains("cell 4", line.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Saving_writes_every_cell_and_leaves_keys_beyond_the_cell_count_alone()
    {
        // The board has cells 0 to 9, so key 12 lies outside it and must survive the save
        // unchanged.
        var rig = new BoardRig(prepare: s => s.SetInt(Grid.CellKey(12), 5));
        rig.Host.Step();

        rig.Grid.UpdateProgress();

        Assert.Equal(rig.Board(), rig.StoredBoard());
        Assert.Equal(5, rig.Storage.GetInt(Grid.CellKey(12)));
        Assert.Equal(0, rig.Storage.GetInt(Grid.CellKey(9)));
    }

    [Fact]
    public void Adding_to_a_full_board_with_replacement_takes_the_first_lowest_id_and_saves()
    {
        // The lowest id is 2, found in cells 1 and 4; the first of them, cell 1, has to give way.
        var ids = new[] { 4, 2, 9, 3, 2, 5, 6, 7, 8, 9 };
        var rig = new BoardRig(prepare: s =>
        {
            for (var i = 0; i < ids.Length; i++)
            {
                s.SetInt(Grid.CellKey(i), ids[i]);
            }
        });
        rig.Host.Step();

        // Without replacement a full board refuses the content and returns null.
        Assert.Null(rig.Grid.AddContent(6, false));
        var added = rig.Grid.AddContent(6, true);

        Assert.Same(rig.Cells[1], added!.ParentCell);
        Assert.Equal(6, rig.Board()[1]);

        // The removal is saved; the new content waits for the caller's save.
        Assert.Equal(0, rig.StoredBoard()[1]);
        // A content just added has not finished appearing, so it does not react to the pointer
        // yet.
        Assert.False(((MergebleObject)added).IsInteractable);
    }

    [Fact]
    public void Dropping_saves_the_board_and_hands_every_shovel_to_gravity_while_the_cells_keep_them()
    {
        var rig = new BoardRig(prepare: s => s.SetInt(Grid.CellKey(7), 2));
        rig.Host.Step();

        // Only the physics state changes here: the shovels become non-kinematic, yet their cells
        // still count as occupied.
        rig.Grid.DropShovels();

        Assert.All(rig.Grid.Shovels, s => Assert.False(s.Shovel.Rigidbody.IsKinematic));
        Assert.Equal(new[] { 0, 0, 1, 0, 0, 0, 0, 2, 0, 0 }, rig.StoredBoard());
        Assert.True(rig.Cells[7].IsOccupied);
    }

    [Fact]
    public void Respawning_rebuilds_the_board_from_its_saved_form_at_once()
    {
        var rig = new BoardRig();
        rig.Host.Step();
        rig.Grid.UpdateProgress();
        // This shovel is added after the save, so the rebuild has to discard it.
        rig.Grid.AddContent(3, false);

        rig.Grid.RespawnGridContent();

        // No frame is stepped in between: the respawn must be complete when the call returns,
        // unlike the first restore.
        Assert.Equal(new[] { 0, 0, 1, 0, 0, 0, 0, 0, 0, 0 }, rig.Board());
        Assert.Single(rig.Grid.Shovels);
    }
}
