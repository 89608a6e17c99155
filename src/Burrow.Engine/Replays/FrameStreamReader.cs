using System.Numerics;
using Burrow.Engine.Input;

namespace Burrow.Engine.Replays;

/// <summary>
/// Decodes a replay's frame stream: for each frame its time step (the bits of the float, as a difference from the
/// previous frame's) and the input events fed before it. Every value is held to what a recording can hold, so a
/// stream that decodes whole plays without surprises.
/// </summary>
public sealed class FrameStreamReader(ReplayCursor cursor)
{
    /// <summary>The longest frame a replay takes, in seconds: far above the window's own cap on a stalled frame.</summary>
    public const float MaxFrameTime = 1f;

    /// <summary>More input events than any frame of a real run is fed.</summary>
    public const int MaxEventsPerFrame = 4096;

    /// <summary>Pointer positions lie within this many pixels of the window's origin.</summary>
    public const float MaxPointerCoordinate = 1_000_000f;

    /// <summary>A clock correction of at most a century either way.</summary>
    public const long MaxClockCorrectionMilliseconds = 100L * 366 * 24 * 3600 * 1000;

    private int _previousBits;

    public bool AtEnd => cursor.AtEnd;

    /// <summary>The next frame's time step in seconds.</summary>
    public float ReadFrameTime()
    {
        var bits = unchecked((int)(_previousBits + cursor.ReadVarInt()));
        var time = BitConverter.Int32BitsToSingle(bits);
        if (!(time >= 0f && time <= MaxFrameTime))
        {
            throw new ReplayFormatException($"the replay holds a frame time of {time} s, outside 0 to {MaxFrameTime} s");
        }

        _previousBits = bits;
        return time;
    }

    /// <summary>The number of events fed before the frame whose time was read last.</summary>
    public int ReadEventCount() => cursor.ReadVarInt(0, MaxEventsPerFrame, "number of events in a frame");

    public ReplayEvent ReadEvent()
    {
        var kind = (ReplayEventKind)cursor.ReadByte();
        switch (kind)
        {
            case ReplayEventKind.PointerDown or ReplayEventKind.PointerMove or ReplayEventKind.PointerUp:
                var position = new Vector2(Coordinate(), Coordinate());
                return new ReplayEvent(kind, position);
            case ReplayEventKind.Key:
                var code = cursor.ReadVarInt(1, 0xFFFF, "key code");
                var key = (Key)code;
                return Enum.IsDefined(key) ? new ReplayEvent(kind, Key: key) : throw new ReplayFormatException($"the replay presses a key this game does not have ({code})");
            case ReplayEventKind.Background or ReplayEventKind.Foreground:
                return new ReplayEvent(kind);
            case ReplayEventKind.ScreenSize:
                var width = cursor.ReadVarInt(1, 16384, "screen width");
                var height = cursor.ReadVarInt(1, 16384, "screen height");
                return new ReplayEvent(kind, Width: width, Height: height);
            case ReplayEventKind.Clock:
                var ms = cursor.ReadVarInt();
                return Math.Abs(ms) <= MaxClockCorrectionMilliseconds
                    ? new ReplayEvent(kind, Milliseconds: ms)
                    : throw new ReplayFormatException("the replay sets its clock more than a century off");
            default:
                throw new ReplayFormatException($"the replay holds an input event of unknown kind {(byte)kind}");
        }
    }

    private float Coordinate()
    {
        var value = cursor.ReadSingle();
        return float.IsFinite(value) && MathF.Abs(value) <= MaxPointerCoordinate
            ? value
            : throw new ReplayFormatException($"the replay holds a pointer position of {value}");
    }
}
