/*
 * Checks the goal at the bottom of a shaft: how chests get their rewards, when enough of them are
 * hit, and what the goal hands to its checker. Goals come from level templates in a fresh
 * DigWorld. Hits are set with MarkHit, so no physics or shovels take part.
 */
using Burrow.Game.Dig;
using Burrow.Tests.Game.Core;

namespace Burrow.Tests.Game.Dig;

public sealed class GoalTests
{
    public static TheoryData<int[], int[]> Rewards => new()
    {
        { [1, 1, 2, 1, 1], [1, 1, 2, 1, 1] },
        { [4, 5, 6, 7, 8, 9, 10], [4, 5, 6, 7, 8] }, // extra ids ignored
        { [3, 3], [3, 3, 1, 1, 1] }, // the rest keep their own id
        { [], [1, 1, 1, 1, 1] },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void Chest_rewards_go_to_the_chests_in_order(int[] ids, int[] expected)
    {
        var goal = new DigWorld().Instantiate<ChestGoal>("Levels/Level01/Goal");
        // Ids and chests are paired by index up to the shorter of the two, so two ids change the
        // first two chests and leave the other three at 1.
        goal.SetChestsReward(ids);
        Assert.Equal(expected, goal.Chests.Select(c => c.RewardId));
    }

    [Fact]
    public void The_tutorial_goal_needs_one_of_five_chests_and_carries_its_checker_and_finish_place()
    {
        var goal = new DigWorld().Instantiate<ChestGoal>("Levels/Level01/Goal");
        Assert.Equal(1, goal.TargetCount);
        Assert.Equal(5, goal.Chests.Count);
        Assert.NotNull(goal.GetComponent<GoalChecker>());
        Assert.NotNull(goal.GoalIcon);
        // The place's Z includes the lens's camera distance; taking that away leaves the offset of
        // -11.
        Assert.Equal(-11f, goal.CameraFinishPlace.Transform.Position.Z - Burrow.Game.Board.CameraLens.CameraDistance, 4);
        Assert.Equal(4.2f, goal.CameraFinishPlace.Transform.Position.Y, 4);
    }

    [Theory]
    [InlineData(new[] { 1, 3 }, true, 2)]
    [InlineData(new[] { 4 }, false, 1)]
    [InlineData(new int[0], false, 0)]
    public void A_chest_goal_is_met_when_its_target_of_hit_chests_is_reached_and_reports_every_check(int[] hit, bool met, int count)
    {
        var world = new DigWorld();
        var goal = world.Instantiate<ChestGoal>("Levels/Level02/Goal");
        Assert.Equal(2, goal.TargetCount);
        var reports = 0;
        // The right goal adds 1 and any other sender adds 100, so a single number checks both the
        // count and the sender.
        goal.Checked += g => reports += g == goal ? 1 : 100;
        foreach (var i in hit)
        {
            goal.Chests[i].MarkHit();
        }

        Assert.Equal(met, goal.CheckWin());
        Assert.Equal(count, goal.CurrentOpenedChestCount);
        goal.ResetGoal();
        Assert.Equal(0, goal.CurrentOpenedChestCount);
        Assert.All(goal.Chests, c => Assert.False(c.IsHit));
        // The total is 2 for zero, one and two hits alike: CheckWin and ResetGoal account for the
        // reports, whether or not the target was met, and MarkHit adds none.
        Assert.Equal(2, reports);
    }

    [Fact]
    public void The_goal_checker_takes_the_machine_the_live_shovel_list_and_the_goal()
    {
        var world = new DigWorld();
        var grid = world.Factory.CreateGrid(new System.Numerics.Vector3(0f, 3f, 0f));
        var goal = world.Instantiate<GoalBase>("Levels/Level01/Goal");
        var checker = goal.GetComponent<GoalChecker>()!;
        // Initialize accepts a null machine because it is not used here. The list must be the same
        // instance as the grid's, so that shovels added or removed later are seen by the checker.
        checker.Initialize(null!, grid.Shovels, goal);
        Assert.Same(goal, checker.Goal);
        Assert.Same(grid.Shovels, checker.Shovels);
    }
}
