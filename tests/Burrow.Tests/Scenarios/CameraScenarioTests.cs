using System.Numerics;
using Burrow.Engine.Rendering;
using Burrow.Game.Dig;
using Burrow.Game.LevelFlow;

namespace Burrow.Tests.Scenarios;

/// <summary>The camera through a dig and its finish, in the running game: it travels, never jumps, and dwells on the goal's big moments.</summary>
public class CameraScenarioTests
{
    private const string Empty = ".. .. .. .. ..";

    /// <summary>
    /// A strong shovel falls straight onto the chest in column 2 while a weak one still bounces on concrete near the
    /// top of column 0: the camera stays on the hit chest for its hold, then travels up to the shovel left in play,
    /// and down again to the goal for the finish, never moving more than its top speed allows in a frame.
    /// </summary>
    [Fact]
    public void TheCameraDwellsOnAHitChestThenTravelsOnWithABoundedStepEveryFrameThroughTheFinish()
    {
        string[] rows = ["co .. .. .. ..", "co .. .. .. ..", Empty, Empty, Empty, Empty, Empty, Empty, Empty];
        using var game = DigLevel.Start(DigLevel.Layout(rows), DigLevel.Chests(1), new Dictionary<int, int> { [0] = 1, [2] = 5 });
        var screen = MergeScreen.Open(game);
        var rig = game.Factory.CameraTracking!;
        var chest = game.Factory.GoalChecker!.Goal.Chests[2];
        var menu = game.Factory.UI!.LevelCompleteMenu;
        var dt = game.Host.FrameTime;
        var bound = (rig.Motion.MaxSpeed * dt) + 1e-4f;
        screen.ClickDrop();

        var last = rig.Transform.Position;
        var hitAt = -1.0;
        var othersInPlayAtHit = 0;
        var heldFrames = 0;
        var largest = 0f;
        Assert.True(game.Host.RunUntil(() =>
        {
            var now = game.Host.Runtime.Clock.Elapsed;
            var position = rig.Transform.Position;
            largest = MathF.Max(largest, Vector3.Distance(position, last));
            last = position;
            if (hitAt < 0 && chest.IsHit)
            {
                hitAt = now;
                othersInPlayAtHit = game.Factory.GoalChecker!.ActiveShovels.Count;
            }

            if (hitAt >= 0 && now - hitAt < rig.Motion.HoldSeconds * 0.9f)
            {
                Assert.True(InView(chest.Transform.Position, game), $"the hit chest left the view {now - hitAt:0.00} s after its hit");
                heldFrames++;
            }

            return menu.GameObject.ActiveInHierarchy;
        }, 3000));

        Assert.True(hitAt >= 0, "the chest was never hit");
        Assert.True(othersInPlayAtHit > 0, "no shovel was left in play when the chest was hit: nothing could pull the camera away");
        Assert.True(heldFrames > 10);
        Assert.True(largest <= bound, $"the camera moved {largest:0.000} in one frame, more than its bound of {bound:0.000}");
        Assert.IsType<FinishLevelState>(game.ActiveState);
    }

    /// <summary>The boss falls to a strong shovel while a weak one still bounces high up: the camera dwells on the boss's fall.</summary>
    [Fact]
    public void TheCameraDwellsOnTheBossFromItsLastBlow()
    {
        string[] rows = ["co .. .. .. ..", "co .. .. .. ..", Empty, Empty, Empty, Empty, Empty, Empty, Empty];
        using var game = DigLevel.Start(DigLevel.Layout(rows), DigLevel.Boss(health: 3), new Dictionary<int, int> { [0] = 1, [2] = 8 });
        var screen = MergeScreen.Open(game);
        var rig = game.Factory.CameraTracking!;
        var boss = ((BossGoal)game.Factory.GoalChecker!.Goal).Boss;
        var at = boss.Transform.Position;
        screen.ClickDrop();

        Assert.True(game.Host.RunUntil(() => boss.IsDefeated, 1200), "the boss was never defeated");
        Assert.True(screen.Grid.Shovels[0].GameObject.ActiveSelf, "no shovel was left high up to pull the camera away");
        Assert.True(rig.IsHolding, "the camera does not dwell on the boss's fall");
        var defeatedAt = game.Host.Runtime.Clock.Elapsed;
        Assert.True(game.Host.RunUntil(() =>
        {
            Assert.True(InView(at, game), $"the boss's place left the view {game.Host.Runtime.Clock.Elapsed - defeatedAt:0.00} s after its fall");
            return game.Host.Runtime.Clock.Elapsed - defeatedAt >= rig.Motion.HoldSeconds * 0.9f;
        }, 600));
    }

    private static bool InView(Vector3 world, GameScenario game)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return p.Z > 0f && p.X >= 0f && p.X <= game.Host.Screen.Width && p.Y >= 0f && p.Y <= game.Host.Screen.Height;
    }
}
