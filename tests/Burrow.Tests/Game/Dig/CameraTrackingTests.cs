/*
 * Runs the camera rig from its template and checks where it stands after single frames. The rig is
 * first given its default and finish places through Initialize; StartTrack then switches it to a
 * point that follows the shovels, and the MoveTo methods end that. Clouds that ride on the rig are
 * checked as well. The tests share nothing but the fixture's world, whose runtime is advanced by
 * hand with Tick.
 */
using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Game.CameraRig;
using Burrow.Game.Dig;
using Burrow.Tests.Game.Core;

namespace Burrow.Tests.Game.Dig;

public sealed class CameraTrackingTests : IDisposable
{
    private readonly DigWorld _world = new();

    // The rig carries the UI root, which makes the run's speed switch: a single instance of the whole process, so
    // each test's runtime leaves the slot empty.
    public void Dispose()
    {
        var speed = _world.Runtime.FindObjectOfType<Burrow.Game.Audio.ChangeSpeedGame>(includeInactive: true);
        if (speed is not null)
        {
            _world.Runtime.DestroyImmediate(speed.GameObject);
        }
    }

    [Fact]
    public void The_rig_rests_at_the_origin_until_initialised_then_stands_on_its_default_place_every_frame()
    {
        var world = _world;
        var rig = world.Instantiate<CameraTracking>(CameraRigTemplate.Path);
        // Moving the rig away first makes the return to zero visible; a rig left at the origin
        // would prove nothing.
        rig.Transform.Position = new Vector3(4f, 5f, 6f);
        world.Runtime.Tick(0.02f);
        Assert.Equal(Vector3.Zero, rig.Transform.Position);

        var grid = world.Factory.CreateGrid(new Vector3(0f, 3f, 0f));
        var goal = world.Instantiate<GoalBase>("Levels/Level01/Goal");
        rig.Initialize(grid.CameraDefaultPlace.Transform, goal.CameraFinishPlace.Transform);
        world.Runtime.Tick(0.02f);
        Assert.Equal(grid.CameraDefaultPlace.Transform.Position, rig.Transform.Position);
        Assert.Same(grid.CameraDefaultPlace.Transform, rig.CurrentTrackPoint);
    }

    /// <summary>
    /// The share is lerp speed plus frame time, held at zero from below: -3 + 0.02 gives -2.98,
    /// hence 0, so a negative speed never pushes the rig away from its target.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.02f, 0.52f)]
    [InlineData(0f, 0.1f, 0.1f)]
    [InlineData(-3f, 0.02f, 0f)]
    public void The_follow_step_covers_the_lerp_speed_plus_the_frame_time_of_the_distance(float lerpSpeed, float dt, float share)
    {
        var world = _world;
        var rig = world.Instantiate<CameraTracking>(CameraRigTemplate.Path);
        rig.AuthorLerpSpeed(lerpSpeed);
        var place = new GameObject(world.Runtime, "Place").Transform;
        // Only the height differs from the rig's start, so Y alone shows the share: 10 * 0.52 =
        // 5.2 in the first case.
        place.Position = new Vector3(0f, 10f, 0f);
        rig.Initialize(place, place);
        world.Runtime.Tick(dt);
        Assert.Equal(10f * share, rig.Transform.Position.Y, 4);
    }

    [Fact]
    public void A_cloud_drifts_to_its_end_point_and_jumps_back_to_its_start()
    {
        var world = _world;
        var rig = world.Instantiate<CameraTracking>(CameraRigTemplate.Path);
        var cloud = rig.GetComponentInChildren<CloudMover>()!;
        world.Runtime.Tick(0.02f);
        Assert.Equal(-CloudMover.HalfSpan, cloud.StartPoint!.Position.X, 3);
        Assert.Equal(CloudMover.HalfSpan, cloud.EndPoint!.Position.X, 3);
        // The points hang on the rig and not on the cloud; as children of the cloud they would
        // move along with it and never be reached.
        Assert.Same(rig.Transform, cloud.StartPoint.Parent);

        // Just short of the end: the next step would overshoot, so it lands on the end and jumps back in the same frame.
        cloud.Transform.Position = cloud.EndPoint.Position - new Vector3(cloud.Speed * 0.01f, 0f, 0f);
        // A step of 0.02 s covers twice the Speed * 0.01 that is left.
        world.Runtime.Tick(0.02f);
        Assert.Equal(cloud.StartPoint.Position, cloud.Transform.Position);
    }

    [Fact]
    public void Tracking_follows_the_lowest_shovel_down_not_up_and_takes_the_height_afresh_when_one_breaks()
    {
        var world = _world;
        var rig = world.Instantiate<CameraTracking>(CameraRigTemplate.Path);
        var path = world.StaticData.ForCellContent(1)!.CellContentPrefab;
        var a = world.Instantiate<Burrow.Game.Board.MergebleObject>(path);
        var b = world.Instantiate<Burrow.Game.Board.MergebleObject>(path);
        var place = new GameObject(world.Runtime, "Place").Transform;
        rig.Initialize(place, place);
        rig.StartTrack(new[] { a, b });
        Assert.Same(rig.ShovelTrackPoint, rig.CurrentTrackPoint);

        // Sets both shovels afresh before the tick, so nothing an earlier frame did to them
        // carries over into the next expectation.
        float TrackedAfter(float ya, float yb)
        {
            a.Transform.Position = new Vector3(1f, ya, -0.5f);
            b.Transform.Position = new Vector3(-1f, yb, -0.5f);
            world.Runtime.Tick(0.02f);
            return rig.ShovelTrackPoint!.Position.Y;
        }

        Assert.Equal(2f, TrackedAfter(5f, 2f));
        Assert.Equal(2f, TrackedAfter(5f, 4f)); // the lower one bounced up: the point stays
        Assert.Equal(1f, TrackedAfter(1f, 4f)); // the upper one fell below it
        // The tracked height has to rise from 1 to 4 here, which the downward-only rule would
        // refuse if the height were not reset. The 1 still passed for this shovel no longer
        // counts, since it is inactive.
        a.GameObject.SetActive(false); // the one at 1 breaks: the height is taken afresh from the one left
        Assert.Equal(4f, TrackedAfter(1f, 4f));
        // X and Z stay zero although the shovels stand at x = 1 and -1 and z = -0.5: the point
        // takes their height alone.
        Assert.Equal(Vector3.Zero with { Y = 4f }, rig.ShovelTrackPoint!.Position);

        // Going to the finish stops tracking but keeps the last height; going back to the default
        // place clears it to NoHeight.
        rig.MoveToFinishPosition();
        Assert.False(rig.IsTracking);
        Assert.Equal(4f, rig.ShovelYPosition);
        rig.MoveToDefaultPosition();
        Assert.Equal(CameraTracking.NoHeight, rig.ShovelYPosition);
    }
}
