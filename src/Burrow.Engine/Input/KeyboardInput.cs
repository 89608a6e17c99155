using Burrow.Engine.Timing;

namespace Burrow.Engine.Input;

/// <summary>
/// The queue of key presses of one runtime. The window backend and the headless host feed it the same way; at the
/// start of the input phase of each frame the queued presses become the keys pressed this frame, readable by every
/// behaviour until the next frame's input phase.
/// </summary>
public sealed class KeyboardInput : IFrameSystem
{
    private readonly Queue<Key> _queued = new();
    private readonly HashSet<Key> _pressedThisFrame = new();

    public int PendingCount => _queued.Count;

    /// <summary>Queues a press for the next frame.</summary>
    public void Press(Key key)
    {
        if (key != Key.None)
        {
            _queued.Enqueue(key);
        }
    }

    /// <summary>Copies the queued presses, oldest first, into <paramref name="destination"/> as far as it holds them; returns how many are queued.</summary>
    public int CopyPendingTo(Span<Key> destination) => PendingCopy.To(_queued, destination);

    /// <summary>Whether <paramref name="key"/> was pressed since the previous frame.</summary>
    public bool WasPressedThisFrame(Key key) => _pressedThisFrame.Contains(key);

    public void Tick(Clock clock)
    {
        _pressedThisFrame.Clear();
        while (_queued.TryDequeue(out var key))
        {
            _pressedThisFrame.Add(key);
        }
    }
}
