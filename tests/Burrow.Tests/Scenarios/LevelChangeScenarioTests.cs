/*
 * Follows the loading curtain frame by frame, once from a won level to the next and once at
 * start-up. In both tests the callback given to RunUntil takes the measurements and also says when
 * to stop, so its checks run while the change is under way. The mark's turning is the largest
 * angle AngleBetween finds against the first rotation seen.
 */
using System.Numerics;
using Burrow.Engine.Rendering;
using Burrow.Game.Content.Scenes;
using Burrow.Game.LevelFlow;
using Burrow.Game.Tools;

namespace Burrow.Tests.Scenarios;

/// <summary>The way from one level to the next, and the start-up, under the loading curtain with its turning mark.</summary>
public class LevelChangeScenarioTests
{
    private const string Empty = ".. .. .. .. ..";

    /// <summary>
    /// From NEXT on the level-complete screen to the next level's merge phase every frame shows a world (a camera of
    /// the scene in place with its board) or the loading curtain whole, and the curtain's pickaxe turns meanwhile.
    /// </summary>
    [Fact]
    public void EveryFrameFromNextToTheNextLevelShowsAWorldOrTheWholeCurtainWithItsMarkTurning()
    {
        using var game = DigLevel.Start(DigLevel.Layout([Empty]), DigLevel.Chests(1), new Dictionary<int, int> { [2] = 5 });
        var merge = MergeScreen.Open(game);
        var complete = LevelCompleteScreen.WonFrom(merge);
        var next = complete.NextButtonPoint;

        var runtime = game.Host.Runtime;
        var frames = 0;
        var curtainFrames = 0;
        var turned = 0f;
        Quaternion? firstTurn = null;
        game.Host.Click(next);
        Assert.True(game.Host.RunUntil(() =>
        {
            frames++;
            var curtain = runtime.FindObjectOfType<LoadingCurtain>();
            // A curtain that has begun to lift no longer counts as cover, so from then on the
            // world must already be in place.
            var covered = curtain is not null && !curtain.IsLifting;
            var camera = Camera.Main;
            // Camera and grid must carry the current scene generation: those left over from the
            // level before do not count as a world.
            var world = camera is not null && camera.GameObject.SceneGeneration == runtime.Scenes.Generation
                && game.Factory.Grid is { IsDestroyed: false } grid && grid.GameObject.SceneGeneration == runtime.Scenes.Generation;
            Assert.True(covered || world, $"frame {frames} after NEXT shows neither a world nor the curtain");
            if (covered)
            {
                curtainFrames++;
                var mark = runtime.FindObjectOfType<PickLoad>();
                Assert.NotNull(mark);
                // The first covered frame sets the reference and later ones keep it, so the angle
                // is measured from one fixed rotation.
                firstTurn ??= mark.Transform.Rotation;
                turned = MathF.Max(turned, AngleBetween(firstTurn.Value, mark.Transform.Rotation));
            }

            return game.ActiveState is MergeState;
        }, 900));

        Assert.Equal(2, game.Storage.GetLevel());
        // One covered frame could show no turning, as the angle needs two readings.
        Assert.True(curtainFrames > 1, "no curtain covered the change of level");
        Assert.True(turned > 20f, $"the loading mark turned only {turned:0.0} degrees");
    }

    [Fact]
    public void TheStartUpsLoadingScreenTurnsItsMarkUntilItLifts()
    {
        using var game = GameScenario.Start();
        var curtain = game.Host.Runtime.FindObjectOfType<LoadingCurtain>()!;
        var mark = curtain.GetComponentInChildren<PickLoad>();
        Assert.NotNull(mark);
        game.Host.Step();
        var first = mark.Transform.Rotation;
        var turned = 0f;
        Assert.True(game.Host.RunUntil(() =>
        {
            turned = MathF.Max(turned, AngleBetween(first, mark.Transform.Rotation));
            return curtain.IsLifting;
        }, 600));
        Assert.True(turned > 20f, $"the loading mark turned only {turned:0.0} degrees");
    }

    /// <summary>
    /// The dot product of two unit quaternions is the cosine of half the angle: a quarter turn
    /// gives 0.707, whose arccosine of 45 degrees doubles to 90. The absolute value picks the
    /// shorter way round, so a turn of 350 degrees reads as 10, which is why callers keep the
    /// maximum. The clamp stops a dot rounded just above 1 from giving NaN, which would spoil that
    /// maximum.
    /// </summary>
    private static float AngleBetween(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;
}
