using Burrow.Engine.Input;
using Burrow.Engine.Timing;

namespace Burrow.Engine.Replays;

/// <summary>
/// Plays a recorded frame stream into one runtime: the host asks <see cref="NextFrameTime"/> and ticks the runtime by
/// it, and at the start of that frame the player feeds what was recorded before it, in the recorded order: screen
/// size, clock correction, moves to and from the background, then the pointer events and key presses. Feeding
/// allocates nothing. The stream must have been read whole once (as the replay file's reader does), so nothing
/// in it can fail half-way.
/// </summary>
public sealed class InputPlayer : IFrameStartObserver
{
    private readonly FrameStreamReader _reader;
    private readonly RecordedClock? _clock;
    private float _nextTime;
    private bool _timeRead;

    public InputPlayer(Runtime runtime, ReadOnlyMemory<byte> stream, int frames, RecordedClock? clock)
    {
        var bytes = stream.ToArray();
        _reader = new FrameStreamReader(new ReplayCursor(bytes));
        _clock = clock;
        Frames = frames;
        runtime.FrameObserver = this;
    }

    /// <summary>Frames in the stream.</summary>
    public int Frames { get; }

    /// <summary>Frames played so far.</summary>
    public int Played { get; private set; }

    public bool Done => Played >= Frames;

    /// <summary>The time step the next frame was recorded with; tick the runtime by it.</summary>
    public float NextFrameTime
    {
        get
        {
            if (!_timeRead && !Done)
            {
                _nextTime = _reader.ReadFrameTime();
                _timeRead = true;
            }

            return _nextTime;
        }
    }

    public void FrameStarting(Runtime runtime, float unscaledDeltaTime)
    {
        if (Done)
        {
            return;
        }

        _ = NextFrameTime;
        _timeRead = false;
        Played++;
        var count = _reader.ReadEventCount();
        for (var i = 0; i < count; i++)
        {
            Apply(runtime, _reader.ReadEvent());
        }
    }

    private void Apply(Runtime runtime, ReplayEvent e)
    {
        switch (e.Kind)
        {
            case ReplayEventKind.PointerDown:
                runtime.Pointer.Enqueue(new PointerEvent(PointerEventKind.Down, e.Position));
                break;
            case ReplayEventKind.PointerMove:
                runtime.Pointer.Enqueue(new PointerEvent(PointerEventKind.Move, e.Position));
                break;
            case ReplayEventKind.PointerUp:
                runtime.Pointer.Enqueue(new PointerEvent(PointerEventKind.Up, e.Position));
                break;
            case ReplayEventKind.Key:
                runtime.Keyboard.Press(e.Key);
                break;
            case ReplayEventKind.Background:
                runtime.Focus.SetInBackground(true);
                break;
            case ReplayEventKind.Foreground:
                runtime.Focus.SetInBackground(false);
                break;
            case ReplayEventKind.ScreenSize:
                runtime.Screen.SetSize(e.Width, e.Height);
                break;
            case ReplayEventKind.Clock:
                if (_clock is not null)
                {
                    _clock.CorrectionMilliseconds = e.Milliseconds;
                }

                break;
        }
    }
}
