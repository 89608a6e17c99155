/*
 * Drops shovels onto shafts of one or two rows built by DigLevel and checks block, chest, boss and
 * bomb outcomes together with the board and the saved record. A test opens the merge screen, takes
 * hold of the objects it will watch, presses DROP and runs frames until a condition or game state
 * is reached, with a frame limit so that a stuck dig fails. Rewards and the retry come only after
 * the finish or fail state's delay, so tests run past DelaySeconds before reading them. Expected
 * numbers follow from the shovel levels, block hit points and chest rewards, so changing that game
 * data changes them.
 */
using Burrow.Game.Board;
using Burrow.Game.Dig.Cubes;
using Burrow.Game.Dig;
using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;
using Burrow.Game.StaticData;
using Burrow.Tests.Game.Core;

namespace Burrow.Tests.Scenarios;

/// <summary>The dig on small levels made for the test: real physics, the real frame loop, DROP pressed on screen.</summary>
public class DigScenarioTests
{
    // The coins a grass block pays, as authored.
    private static readonly int GrassReward = ContentFiles.Default.Read<BlockKindTable>(BlockKindTable.DataPath).ForSymbol("gr")!.Reward;

    /// <summary>
    /// A row without blocks. It still takes its unit of depth: a block row and this one put the
    /// goal at 0.5 - 2 - 1 = -2.5, two units below the last row.
    /// </summary>
    private const string Empty = ".. .. .. .. ..";

    /// <summary>Grass has 2 hit points and hits back with 1; level 1 deals 1 (4 hit points), level 2 deals 2 (6).</summary>
    [Theory]
    [InlineData(2, false, 5)]
    [InlineData(1, true, 2)]
    public void A_shovel_that_breaks_its_block_falls_on_and_a_weaker_one_bounces_and_hits_again(int level, bool bounces, int healthAfterBlock)
    {
        // Level 2 breaks the grass in one blow and takes one back, 6 - 1 = 5. Level 1 needs two
        // blows and takes two back, 4 - 2 = 2, rising in between.
        using var game = DigLevel.Start(DigLevel.Layout(["gr .. .. .. ..", Empty]), DigLevel.Chests(2), new Dictionary<int, int> { [0] = level });
        var screen = MergeScreen.Open(game);
        var shovel = screen.Grid.Shovels[0].Shovel;
        var block = game.Factory.LevelElements!.Cubes[0];
        screen.ClickDrop();
        Assert.IsType<DropState>(game.ActiveState);

        var wentUp = false;
        Assert.True(game.Host.RunUntil(() =>
        {
            // Sampled before the health check, so the frame in which the block breaks counts too:
            // a shovel thrown up by its breaking blow would count as bouncing.
            wentUp |= shovel.Rigidbody.Velocity.Y > 0f;
            return block.Health == 0;
        }, 600));

        Assert.Equal(bounces, wentUp);
        Assert.Equal(healthAfterBlock, shovel.Health);
        Assert.True(shovel.GameObject.ActiveSelf);
        Assert.Equal(GrassReward, game.Storage.GetSoft());
        Assert.Equal(GrassReward, screen.StoredRecord().GetSoft()); // a broken block saves the record
    }

    [Fact]
    public void A_chest_goal_of_two_wins_with_both_hit_chests_rewards_on_the_board()
    {
        // The shovels stand over columns 2 and 4, whose chests pay 2 and 1 by the authored list 1,
        // 1, 2, 1, 1.
        using var game = DigLevel.Start(DigLevel.Layout([Empty]), DigLevel.Chests(2), new Dictionary<int, int> { [2] = 1, [4] = 1 });
        var screen = MergeScreen.Open(game);
        var checker = game.Factory.GoalChecker!;
        List<int>? rewards = null;
        screen.ClickDrop();

        Assert.True(game.Host.RunUntil(() =>
        {
            // Keeps the list from the first look at which both chests are hit; until then it stays
            // null and is tried again on each look.
            rewards ??= checker.Goal.Chests[2].IsHit && checker.Goal.Chests[4].IsHit ? checker.CreateChestRewardList() : null;
            return game.ActiveState is FinishLevelState;
        }, 600));
        Assert.Equal([2, 1], rewards);
        Assert.Contains(game.Primary.Entries, e => e.Name == "finish_level_1");
        // The win comes only with every shovel out of play, not at the moment the second chest is
        // hit.
        Assert.All(game.Factory.Grid!.Shovels, s => Assert.False(s.GameObject.ActiveSelf));

        game.Host.RunSeconds(FinishLevelState.DelaySeconds + 0.1f);
        // The two dropped shovels are back in their own cells at level 1; the other cells are
        // masked to 0 here and checked on the next line.
        Assert.Equal([0, 0, 1, 0, 1, 0, 0, 0, 0, 0], screen.Board().Select((id, i) => i is 2 or 4 ? id : 0));
        // The rewards may land in any free cells, so their levels are sorted and compared without
        // regard to place.
        Assert.Equal([1, 2], screen.Board().Where((id, i) => i is not 2 and not 4 && id != 0).Order());
        Assert.Equal(0, game.Storage.GetInt(DataNames.BadAttemptsNumber));

        // The rewards reach the disk with the level they lead to, never on the level just won.
        Assert.Equal([0, 0, 1, 0, 1, 0, 0, 0, 0, 0], screen.StoredBoard());
        var board = screen.Board();
        // Pressing next is what writes the rewarded board, together with level 2, to the store;
        // until then the store still holds the board as dropped.
        game.Host.Click(LevelCompleteScreen.Over(screen).NextButtonPoint);
        Assert.Equal(board, screen.StoredBoard());
        Assert.Equal(2, screen.StoredRecord().GetLevel());
        Assert.Equal(0, screen.StoredRecord().GetInt(DataNames.BadAttemptsNumber));
    }

    [Fact]
    public void A_failed_dig_puts_the_board_back_as_saved_at_the_drop_and_counts_the_attempt()
    {
        // Two chests are needed but the board has shovels only in cells 2 and 7, so the dig is set
        // up to fail after breaking the block in column 2.
        using var game = DigLevel.Start(DigLevel.Layout(["gr gr gr gr gr", Empty]), DigLevel.Chests(2), new Dictionary<int, int> { [2] = 3, [7] = 1 });
        var screen = MergeScreen.Open(game);
        var atDrop = screen.Board();
        var blocks = game.Factory.LevelElements!.Cubes;
        screen.ClickDrop();
        // The drop itself saves the board, which gives the failed attempt something to go back to.
        Assert.Equal(atDrop, screen.StoredBoard());

        Assert.True(game.RunUntilState<FailState>(900));
        // Checked before the retry: a block really was broken, so the later comparison with
        // StartHealth proves a restore.
        Assert.Equal(0, blocks[2].Health);
        Assert.IsType<FailState>(game.ActiveState);
        game.Host.RunSeconds(FailState.DelaySeconds + 0.1f);
        screen.TryAgain();

        Assert.IsType<MergeState>(game.ActiveState);
        Assert.Equal(atDrop, screen.Board());
        Assert.Equal(atDrop, screen.StoredBoard());
        Assert.Equal(1, screen.StoredRecord().GetInt(DataNames.BadAttemptsNumber));
        // Kinematic again means that physics no longer moves the shovels while they wait on the
        // board.
        Assert.All(screen.Grid.Shovels, s => Assert.True(s.GameObject.ActiveSelf && s.Shovel.Rigidbody.IsKinematic));
        Assert.All(blocks, b => Assert.Equal(b.StartHealth, b.Health));
        Assert.All(blocks, b => Assert.False(b.BoxCollider!.Enabled));
        Assert.All(game.Factory.GoalChecker!.Goal.Chests, c => Assert.False(c.IsHit));
        // The camera has to let go of the shovels it followed and aim at the board's default place
        // again.
        Assert.Equal(game.Factory.Grid!.CameraDefaultPlace.Transform, game.Factory.CameraTracking!.CurrentTrackPoint);
    }

    [Fact]
    public void A_bomb_breaks_every_block_of_its_row_on_its_way_and_pays_their_coins()
    {
        // The bomb starts in the gap at column 1 and travels right to column 4, which lies at x =
        // 2.4.
        var bomb = new BombPlacement { Row = 0, Column = 1, TargetColumn = 4, MaxDelta = 0.15f, TimeDelay = 1.5f };
        using var game = DigLevel.Start(DigLevel.Layout(["gr .. gr gr gr", Empty], bombs: [bomb]), DigLevel.Chests(2), new Dictionary<int, int> { [1] = 1 });
        var screen = MergeScreen.Open(game);
        var blocks = game.Factory.LevelElements!.Cubes;
        var bombs = new List<Bomb>();
        game.Host.Runtime.FindObjectsOfType(bombs);
        screen.ClickDrop();

        Assert.True(game.Host.RunUntil(() => bombs[0].StartPositionX >= 2.4f, 600));
        // Two more frames pass after arrival before the block in the target column is judged.
        game.Host.Step(2);
        // The gap makes no cube, so the four entries are columns 0, 2, 3 and 4. Column 0 lies
        // behind the bomb and keeps its 2 hit points; the other three pay their coins.
        Assert.Equal([2, 0, 0, 0], blocks.Select(b => b.Health));
        Assert.Equal(3 * GrassReward, game.Storage.GetSoft());

        // It waits on its target until its blast time has run out.
        Assert.True(game.Host.RunUntil(() => !bombs[0].GameObject.ActiveSelf, 600));
        // A blast that runs its full time sets its elapsed time back to 0, while the position
        // stays at the target.
        Assert.Equal(0f, bombs[0].ElapsedTime);
        Assert.Equal(2.4f, bombs[0].StartPositionX, 3);
    }

    [Fact]
    public void A_bomb_blast_that_reaches_the_screen_border_stops_there_at_once()
    {
        // Aimed far beyond the shaft: the border at its right side switches it off on the way.
        var bomb = new BombPlacement { Row = 0, Column = 1, TargetColumn = 12, MaxDelta = 0.15f, TimeDelay = 5f };
        using var game = DigLevel.Start(DigLevel.Layout(["gr .. gr gr gr", Empty], bombs: [bomb]), DigLevel.Chests(2), new Dictionary<int, int> { [1] = 1 });
        var screen = MergeScreen.Open(game);
        var bombs = new List<Bomb>();
        game.Host.Runtime.FindObjectsOfType(bombs);
        screen.ClickDrop();

        Assert.True(game.Host.RunUntil(() => !bombs[0].GameObject.ActiveSelf, 600));
        // Less than the 5 second delay has passed and the count is not back at 0, so the border
        // ended the blast and not its timer.
        Assert.InRange(bombs[0].ElapsedTime, 0.01f, 1f);
        // The stop lies beyond column 4 at 2.4, so the three blocks on the way were all passed and
        // paid for.
        Assert.InRange(bombs[0].StartPositionX, 2.5f, 3.4f);
        Assert.Equal(3 * GrassReward, game.Storage.GetSoft());
    }

    [Fact]
    public void The_shovel_of_a_broken_ice_cube_joins_the_dig_and_keeps_it_going_until_it_is_out_too()
    {
        var ice = new IcePlacement { Row = 0, Column = 0, ShovelLevel = 1 };
        using var game = DigLevel.Start(DigLevel.Layout(["ic .. .. .. ..", Empty], ice: [ice]), DigLevel.Chests(1), new Dictionary<int, int> { [0] = 3 });
        var screen = MergeScreen.Open(game);
        var grid = screen.Grid;
        var dropped = grid.Shovels[0];
        var cube = (IceCube)game.Factory.LevelElements!.Cubes[0];
        screen.ClickDrop();

        Assert.True(game.Host.RunUntil(() => cube.Health == 0, 900));
        // The freed shovel is added after the dropped one in the grid's list, which is why index 1
        // finds it.
        Assert.Equal(2, grid.Shovels.Count);
        var released = grid.Shovels[1];
        Assert.Same(cube.ReleasedShovel, released);
        Assert.False(released.Shovel.Rigidbody.IsKinematic);
        // The shovel seen in the ice is an object apart from the one that joins the dig, and it is
        // hidden once the cube breaks.
        Assert.False(cube.FrozenShovel!.GameObject.ActiveSelf);

        Assert.True(game.Host.RunUntil(() => !dropped.GameObject.ActiveSelf, 600));
        Assert.True(released.GameObject.ActiveSelf);
        // With the dropped shovel out, the released one alone keeps the dig from being judged.
        Assert.IsType<DropState>(game.ActiveState);
        Assert.True(game.RunUntilState<FinishLevelState>(600));
        Assert.False(released.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_boss_defeated_while_a_shovel_still_bounces_wins_only_when_the_last_one_breaks()
    {
        // Shovels of level 2 over the boss (3 hit points, two blows of 2); one of level 1 bounces on concrete (10) by the side.
        using var game = DigLevel.Start(DigLevel.Layout([".. .. .. .. cn", Empty]), DigLevel.Boss(3), new Dictionary<int, int> { [1] = 2, [2] = 2, [4] = 1 });
        var screen = MergeScreen.Open(game);
        var goal = (BossGoal)game.Factory.GoalChecker!.Goal;
        // The level 1 shovel in cell 4 is the last in the grid's list, as its cell is the highest
        // one filled.
        var bouncer = screen.Grid.Shovels[^1];
        screen.ClickDrop();

        Assert.True(game.Host.RunUntil(() => goal.IsBossDefeated, 600));
        // Health stops at zero: two blows of 2 on 3 hit points would otherwise leave -1.
        Assert.Equal(0, goal.Boss.CurrentHealth);
        Assert.Equal(0f, goal.Boss.HealthBar!.Filler!.FillAmount);
        Assert.True(bouncer.GameObject.ActiveSelf);
        Assert.IsType<DropState>(game.ActiveState);

        // Stops at whichever comes first, so the next line fails if the dig was decided while the
        // bouncer was still in play.
        Assert.True(game.Host.RunUntil(() => !bouncer.GameObject.ActiveSelf || game.ActiveState is not DropState, 1800));
        Assert.False(bouncer.GameObject.ActiveSelf);
        // The boss's blows may leave the strong shovels falling a little longer than the bouncer lasts.
        Assert.True(game.Host.RunUntil(() => game.ActiveState is not DropState, 600));
        Assert.IsType<FinishLevelState>(game.ActiveState);

        // No chest was reached: the level-complete menu lists nothing and the board gets nothing.
        var board = screen.Board();
        game.Host.RunSeconds(FinishLevelState.DelaySeconds + 0.05f);
        var menu = screen.Ui.LevelCompleteMenu;
        Assert.True(menu.GameObject.ActiveSelf);
        Assert.Equal(0, menu.CollectedRewardContainer!.Transform.ChildCount);
        Assert.Equal(board, screen.Board());
    }

    [Fact]
    public void A_won_dig_on_a_full_board_loses_the_chest_rewards_and_still_opens_the_menu()
    {
        var full = new Dictionary<int, int>();
        for (var i = 0; i < 10; i++)
        {
            // Levels alternate along the ten cells, 1, 2, 1, 2 and so on, leaving no cell free for
            // a reward.
            full[i] = 1 + (i % 2);
        }

        using var game = DigLevel.Start(DigLevel.Layout([Empty]), DigLevel.Chests(2), full, savedGame: s => s.SetInt(DataNames.MaxMergedShovelLevel, 2));
        var screen = MergeScreen.Open(game);
        var atDrop = screen.Board();
        screen.ClickDrop();

        Assert.True(game.RunUntilState<FinishLevelState>(900));
        game.Host.RunSeconds(FinishLevelState.DelaySeconds + 0.05f);

        Assert.True(screen.Ui.LevelCompleteMenu.GameObject.ActiveSelf);
        // The menu lists a reward for each of the five chests hit, though the goal asked for two
        // and none of the rewards finds a cell.
        Assert.Equal(5, screen.Ui.LevelCompleteMenu.CollectedRewardContainer!.Transform.ChildCount);
        Assert.Equal(atDrop, screen.Board());
        Assert.Equal(atDrop, screen.StoredBoard());
    }

    [Fact]
    public void A_failed_boss_attempt_keeps_the_damage_the_boss_took()
    {
        // A level 2 shovel has 6 hit points, loses 1 to each boss blow and deals 2, so it takes
        // roughly 12 from the boss. Even two attempts fall well short of 40, and both have to
        // fail.
        using var game = DigLevel.Start(DigLevel.Layout([Empty]), DigLevel.Boss(40), new Dictionary<int, int> { [2] = 2 });
        var screen = MergeScreen.Open(game);
        var boss = ((BossGoal)game.Factory.GoalChecker!.Goal).Boss;
        screen.ClickDrop();

        Assert.True(game.RunUntilState<FailState>(1800));
        var left = boss.CurrentHealth;
        Assert.InRange(left, 1, 39);
        game.Host.RunSeconds(FailState.DelaySeconds + 0.1f);
        screen.TryAgain();
        Assert.IsType<MergeState>(game.ActiveState);
        // Unlike blocks and chests, which a retry restores, the boss keeps its lowered health.
        Assert.Equal(left, boss.CurrentHealth);

        screen.Settle();
        screen.ClickDrop();
        Assert.True(game.RunUntilState<FailState>(1800));
        Assert.True(boss.CurrentHealth < left);
        game.Host.RunSeconds(FailState.DelaySeconds + 0.1f);
        // The second failure is counted without TRY AGAIN being pressed.
        Assert.Equal(2, game.Storage.GetInt(DataNames.BadAttemptsNumber));
    }
}
