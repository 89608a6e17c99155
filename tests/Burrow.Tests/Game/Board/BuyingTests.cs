/*
 * Tests buying through TryBuyShovel: the price, the rise of the bought level and the full board.
 * RigWithCoins prepares the record before the board exists, lets the board settle and clears the
 * spawn list, so Spawned then holds purchases only.
 */
using Burrow.Game.Board;
using Burrow.Game.Persistence;

namespace Burrow.Tests.Game.Board;

public sealed class BuyingTests
{
    private static BoardRig RigWithCoins(int soft, Action<IStorage>? more = null)
    {
        var rig = new BoardRig(prepare: s =>
        {
            s.SetSoft(soft);
            more?.Invoke(s);
        });
        rig.Settle();
        // Restoring the saved board also reports spawns, and these must not count as purchases.
        rig.Spawned.Clear();
        return rig;
    }

    /// <summary>
    /// The price is 15 and the board starts with one shovel: 14 coins buy nothing, 15 leave 0, and
    /// 100 leave 85 with two shovels.
    /// </summary>
    [Theory]
    [InlineData(14, 14, 1)]
    [InlineData(15, 0, 2)]
    [InlineData(100, 85, 2)]
    public void A_purchase_needs_the_price_and_takes_exactly_it(int soft, int left, int shovels)
    {
        var rig = RigWithCoins(soft);

        rig.Grid.TryBuyShovel();

        Assert.Equal(left, rig.Storage.GetSoft());
        Assert.Equal(shovels, rig.Grid.Shovels.Count);
        // StoredBoard reads only what reached the store, so this shows that the purchase saved the
        // board by itself.
        Assert.Equal(rig.Board(), rig.StoredBoard());
    }

    [Fact]
    public void The_bought_level_rises_after_the_configured_count_and_stops_at_the_table_length()
    {
        var rig = RigWithCoins(1_000_000);
        // The array is indexed by the current level, so entry 1 is the number of purchases that
        // lead from level 1 to level 2.
        var counts = rig.StaticData.ForShovelInfo().ShovelCountsToNextPurchaseLevel;
        // The whole first step fits on the board.
        Assert.InRange(counts[1], 2, 9);

        for (var i = 0; i < counts[1]; i++)
        {
            rig.Grid.TryBuyShovel();
        }

        Assert.Equal(Enumerable.Repeat(1, counts[1]), rig.Spawned);
        Assert.Equal(2, rig.Storage.GetInt(DataNames.CurrentShovelLevel));
        Assert.Equal(0, rig.Storage.GetInt(DataNames.PurchasedShovelsNumber));

        // With the level at the table's length, even a counter of 40 only moves on to 41 and the
        // level stays.
        rig.Storage.SetInt(DataNames.CurrentShovelLevel, counts.Length);
        rig.Storage.SetInt(DataNames.PurchasedShovelsNumber, 40);
        rig.Grid.TryBuyShovel();

        Assert.Equal(counts.Length, rig.Storage.GetInt(DataNames.CurrentShovelLevel));
        Assert.Equal(41, rig.Storage.GetInt(DataNames.PurchasedShovelsNumber));
    }

    [Fact]
    public void A_full_board_buys_nothing()
    {
        // All ten cells are filled and 1000 coins exceed the price, so lack of room is the only
        // reason to refuse.
        var rig = RigWithCoins(1000, s =>
        {
            for (var i = 0; i < 10; i++)
            {
                s.SetInt(Grid.CellKey(i), 1);
            }
        });

        rig.Grid.TryBuyShovel();

        Assert.Equal(1000, rig.Storage.GetSoft());
        Assert.Empty(rig.Spawned);
    }
}
