/*
 * Checks that a frame allocates nothing, both while a run is being recorded and while a recorded
 * stream is fed back. Each test sets up its state once, runs a local batch of frames unmeasured,
 * then hands the same batch to Allocations.Fewest and expects 0. The batches go on from where the
 * last one stopped, on the same host or player.
 */
using Burrow.Engine.Hosting;
using Burrow.Engine.Replays;
using Burrow.Engine.Storage;

namespace Burrow.Tests.Desktop.Replay;

/// <summary>Recording a frame, with its input, and playing one back allocate nothing once the run is under way.</summary>
[Collection(QuietProcess.Name)]
public sealed class RecordingAllocationTests
{
    [Fact]
    public void A_recorded_frame_with_pointer_input_allocates_nothing()
    {
        var store = new MemorySettingsStore();
        var host = new HeadlessHost(2);
        var recording = RecordedStart.Begin(host, store, 2);
        host.Step(300);

        void Frames()
        {
            for (var i = 0; i < 60; i++)
            {
                host.PointerMove(new System.Numerics.Vector2(10 + i, 20));
                host.PressKey(Burrow.Engine.Input.Key.Q);
                host.Step();
                recording.AfterFrame();
            }
        }

        // The first batch bears one-time costs, such as compiling methods on first use, which
        // would otherwise count against the measured frames.
        Frames();
        Assert.Equal(0, Allocations.Fewest(Frames));
    }

    [Fact]
    public void Feeding_recorded_frames_allocates_nothing()
    {
        var buffer = new ReplayBuffer();
        // Four batches of 100 frames: one goes to the warm-up, which leaves three to measure
        // before the stream runs out.
        for (var i = 0; i < 400; i++)
        {
            buffer.WriteVarInt(i == 0 ? BitConverter.SingleToInt32Bits(1f / 60f) : 0);
            buffer.WriteVarInt(2);
            buffer.WriteByte((byte)ReplayEventKind.PointerMove);
            buffer.WriteSingle(i);
            buffer.WriteSingle(5);
            buffer.WriteByte((byte)ReplayEventKind.Key);
            buffer.WriteVarInt((int)Burrow.Engine.Input.Key.M);
        }

        var runtime = new Burrow.Engine.Runtime();
        var player = new InputPlayer(runtime, buffer.ToArray(), 400, null);
        void Frames()
        {
            for (var i = 0; i < 100; i++)
            {
                runtime.Tick(player.NextFrameTime);
            }
        }

        Frames();
        Assert.Equal(0, Allocations.Fewest(Frames));
    }
}
