/*
 * Holds the shipped level list to its design rules, reading the real content through the shared
 * ContentFiles.Default. The game config is loaded once for the class, and each test follows its
 * paths to goals and layouts as needed. Entry 0 of the list stands apart: the loops start at 1, so
 * an index is also the level number used in the messages.
 */
using Burrow.Game.StaticData;
using Burrow.LevelForge;

namespace Burrow.Tests.Game.StaticData;

/// <summary>The shipped level list: forged from the catalogue, and shaped the way the difficulty curve needs.</summary>
public sealed class LevelListTests
{
    private static readonly ContentFiles Files = ContentFiles.Default;
    /// <summary>
    /// Static initialisers run in textual order, so this must stay below Files. If the config
    /// cannot be read, all the tests in this class fail, not just one.
    /// </summary>
    private static readonly GameConfig Game = Files.Read<GameConfig>(StaticDataService.GameDataPath);

    [Fact]
    public void The_shipped_level_files_are_what_the_catalogue_forges()
    {
        // The board and block kind tables are inputs to the forge, so a change to either can make
        // the level files on disk out of date and fail this test, just as a hand edit to a level
        // file can.
        var forged = LevelForge.LevelForge.Forge(Files.Read<BoardConfig>(BoardConfig.DataPath), Files.Read<BlockKindTable>(BlockKindTable.DataPath));
        Assert.Empty(LevelForge.LevelForge.Differences(Files.Root, forged));
    }

    [Fact]
    public void The_list_has_thirty_levels_and_repeats_from_its_middle()
    {
        // Thirty levels plus entry 0 make 31. The bounds below use integer division and are
        // inclusive: with 31 entries the repeat level must lie from 10 to 20.
        Assert.True(Game.LevelConfigs.Length >= 31, $"{Game.LevelConfigs.Length} entries");
        var length = Game.LevelConfigs.Length;
        Assert.InRange(Game.RepeatGameFromLevel, length / 3, 2 * length / 3);
        Assert.NotEqual(Game.LevelConfigs[0].LevelElementsPath, Game.LevelConfigs[1].LevelElementsPath);
    }

    [Fact]
    public void Every_fifth_level_is_a_boss_each_stronger_than_the_last_and_the_others_have_varied_chest_goals()
    {
        var bossHealth = 0;
        var chestCounts = new HashSet<int>();
        var targets = new HashSet<int>();
        for (var i = 1; i < Game.LevelConfigs.Length; i++)
        {
            var goal = Files.Read<GoalLayout>(Game.LevelConfigs[i].GoalPath);
            // Checks both directions: levels 5, 10, 15 and so on must be bosses, and no other
            // level may be.
            Assert.Equal(i % 5 == 0, goal.Kind == GoalLayout.BossKind);
            if (goal.Boss is { } boss)
            {
                Assert.True(boss.Health > bossHealth, $"the boss of level {i} has {boss.Health} hit points, no more than the one before ({bossHealth})");
                bossHealth = boss.Health;
            }
            else
            {
                chestCounts.Add(goal.Chests.Length);
                targets.Add(goal.TargetCount);
            }
        }

        // Sorted because a set has no promised order. The match is exact, so each count from 1 to
        // 5 must occur and a level with 0 or 6 chests fails.
        Assert.Equal([1, 2, 3, 4, 5], chestCounts.Order());
        Assert.Contains(1, targets);
        Assert.Contains(3, targets);
    }

    [Fact]
    public void Along_the_play_order_cells_never_shrink_rewards_rise_and_the_shafts_hold_bombs_ice_and_gift_boxes()
    {
        var order = PlayOrder();
        var (bombs, ice, gifts) = (0, 0, 0);
        for (var k = 1; k < order.Count; k++)
        {
            var (before, level) = (Game.LevelConfigs[order[k - 1]], Game.LevelConfigs[order[k]]);
            // Also applies to the jump from the last level back to the repeat level. As cells
            // never shrink on the way up, all levels from the repeat level to the last must have
            // the same cell count.
            Assert.True(level.CellCount >= before.CellCount, $"level {order[k]} has fewer cells than the level before it");
            // Two steps are exempt from rising rewards: the jump back to the repeat level, and the
            // level after a boss. So 4 to 5 and 6 to 7 must rise, while level 6 may pay less than
            // boss level 5.
            if (order[k] > order[k - 1] && order[k] % 5 != 1)
            {
                Assert.True(level.LevelReward > before.LevelReward, $"level {order[k]} pays no more than level {order[k - 1]}");
            }

            var layout = Files.Read<LevelLayout>(level.LevelElementsPath);
            (bombs, ice, gifts) = (bombs + layout.Bombs.Length, ice + layout.Ice.Length, gifts + layout.GiftBoxes.Length);
        }

        Assert.True(bombs > 0 && ice > 0 && gifts > 0, $"{bombs} bombs, {ice} ice cubes, {gifts} gift boxes");
        var last = Game.LevelConfigs[^1];
        Assert.True(last.LevelReward > 10 * Game.LevelConfigs[1].LevelReward);
    }

    /// <summary>Levels 1 to the last, then once more from the repeat level: what a player meets in that order.</summary>
    private static List<int> PlayOrder()
    {
        // With 31 entries and a repeat level of 15 this gives 1 to 30, then 15 to 30: 46 steps.
        var order = new List<int>();
        for (var i = 1; i < Game.LevelConfigs.Length; i++)
        {
            order.Add(i);
        }

        for (var i = Game.RepeatGameFromLevel; i < Game.LevelConfigs.Length; i++)
        {
            order.Add(i);
        }

        return order;
    }
}
