using Burrow.Engine.Input;
using Burrow.Engine.Timing;

namespace Burrow.Engine.Replays;

/// <summary>
/// Takes down, at the start of each frame of one runtime, what the frame is fed: its time step, the screen's size
/// and the clock's correction when they changed, the moves to and from the background since the last frame, and the
/// pointer events and key presses queued for it. Everything goes into one preallocated buffer in the replay's frame
/// encoding, so a frame records without allocating; a recording that reaches its limit stops after its last whole
/// frame (<see cref="Stopped"/>).
/// </summary>
public sealed class InputRecorder : IFrameStartObserver
{
    private readonly ReplayBuffer _stream;
    private readonly RecordedClock? _clock;
    private readonly List<bool> _focusChanges = new(8);
    private PointerEvent[] _pointer = new PointerEvent[64];
    private Key[] _keys = new Key[64];
    private int _previousBits;
    private int _width;
    private int _height;
    private long _correction;

    /// <param name="runtime">The runtime whose frames are recorded; it must not have run a frame yet.</param>
    /// <param name="clock">The clock the runtime's game reads, when it is a recorded one: its corrections are recorded.</param>
    /// <param name="limitBytes">The most bytes the frame stream may take.</param>
    public InputRecorder(Runtime runtime, RecordedClock? clock, int limitBytes)
    {
        // A run's whole frame stream up to the kept digs' bound, taken at once: a long session then grows nothing.
        _stream = new ReplayBuffer(Math.Min(limitBytes, 1024 * 1024), limitBytes);
        _clock = clock;
        _width = runtime.Screen.Width;
        _height = runtime.Screen.Height;
        _correction = clock?.CorrectionMilliseconds ?? 0;
        runtime.Focus.InBackgroundChanged += OnFocusChanged;
        runtime.FrameObserver = this;
    }

    /// <summary>Frames recorded.</summary>
    public int Frames { get; private set; }

    /// <summary>Set once the limit was reached: frames after <see cref="Frames"/> were not recorded.</summary>
    public bool Stopped { get; private set; }

    /// <summary>The frame stream so far: <see cref="Frames"/> whole frames.</summary>
    public ReadOnlySpan<byte> Stream => _stream.Written;

    public void FrameStarting(Runtime runtime, float unscaledDeltaTime)
    {
        // The runtime steps by no less than zero, so that is the time it ran.
        var time = Math.Max(0f, unscaledDeltaTime);
        if (!Stopped && !(time <= FrameStreamReader.MaxFrameTime))
        {
            Stopped = true;
        }

        if (Stopped)
        {
            _focusChanges.Clear();
            return;
        }

        var start = _stream.Length;
        var bits = BitConverter.SingleToInt32Bits(time);
        _stream.WriteVarInt((long)bits - _previousBits);
        _pointer = Room(_pointer, runtime.Pointer.PendingCount);
        var pointerCount = runtime.Pointer.CopyPendingTo(_pointer);
        _keys = Room(_keys, runtime.Keyboard.PendingCount);
        var keyCount = runtime.Keyboard.CopyPendingTo(_keys);
        var screenChanged = runtime.Screen.Width != _width || runtime.Screen.Height != _height;
        var clockChanged = _clock is not null && _clock.CorrectionMilliseconds != _correction;
        var count = pointerCount + keyCount + _focusChanges.Count + (screenChanged ? 1 : 0) + (clockChanged ? 1 : 0);
        _stream.WriteVarInt(Math.Min(count, FrameStreamReader.MaxEventsPerFrame));
        if (screenChanged)
        {
            _stream.WriteByte((byte)ReplayEventKind.ScreenSize);
            _stream.WriteVarInt(runtime.Screen.Width);
            _stream.WriteVarInt(runtime.Screen.Height);
        }

        if (clockChanged)
        {
            _stream.WriteByte((byte)ReplayEventKind.Clock);
            _stream.WriteVarInt(_clock!.CorrectionMilliseconds);
        }

        for (var i = 0; i < _focusChanges.Count; i++)
        {
            _stream.WriteByte((byte)(_focusChanges[i] ? ReplayEventKind.Background : ReplayEventKind.Foreground));
        }

        for (var i = 0; i < pointerCount; i++)
        {
            var e = _pointer[i];
            _stream.WriteByte((byte)(e.Kind switch
            {
                PointerEventKind.Down => ReplayEventKind.PointerDown,
                PointerEventKind.Move => ReplayEventKind.PointerMove,
                _ => ReplayEventKind.PointerUp,
            }));
            _stream.WriteSingle(e.Position.X);
            _stream.WriteSingle(e.Position.Y);
        }

        for (var i = 0; i < keyCount; i++)
        {
            _stream.WriteByte((byte)ReplayEventKind.Key);
            _stream.WriteVarInt((int)_keys[i]);
        }

        _focusChanges.Clear();
        if (_stream.Full || count > FrameStreamReader.MaxEventsPerFrame)
        {
            // A frame either is recorded whole or not at all: the replay ends at the last whole one.
            _stream.Truncate(start);
            Stopped = true;
            return;
        }

        _previousBits = bits;
        _width = runtime.Screen.Width;
        _height = runtime.Screen.Height;
        _correction = _clock?.CorrectionMilliseconds ?? 0;
        Frames++;
    }

    /// <summary>Stops listening to the runtime; the recording keeps what it has.</summary>
    public void Detach(Runtime runtime)
    {
        runtime.Focus.InBackgroundChanged -= OnFocusChanged;
        if (runtime.FrameObserver == this)
        {
            runtime.FrameObserver = null;
        }
    }

    private void OnFocusChanged(bool inBackground) => _focusChanges.Add(inBackground);

    /// <summary><paramref name="buffer"/>, or a larger one in its place when <paramref name="count"/> pending items would not fit.</summary>
    private static T[] Room<T>(T[] buffer, int count) => count > buffer.Length ? new T[count * 2] : buffer;
}
