using System.Numerics;

namespace Burrow.Engine.Input;

/// <summary>
/// The queue of pointer events of one runtime. The window backend and the headless host feed it the same way;
/// the event system drains it once per frame, in order.
/// </summary>
public sealed class PointerInput
{
    private readonly Queue<PointerEvent> _events = new();

    /// <summary>Last known pointer position in window pixels.</summary>
    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }

    public int PendingCount => _events.Count;

    public void Down(Vector2 position) => Enqueue(new PointerEvent(PointerEventKind.Down, position));

    public void Move(Vector2 position) => Enqueue(new PointerEvent(PointerEventKind.Move, position));

    public void Up(Vector2 position) => Enqueue(new PointerEvent(PointerEventKind.Up, position));

    public void Enqueue(PointerEvent e) => _events.Enqueue(e);

    /// <summary>Copies the queued events, oldest first, into <paramref name="destination"/> as far as it holds them; returns how many are queued.</summary>
    public int CopyPendingTo(Span<PointerEvent> destination) => PendingCopy.To(_events, destination);

    /// <summary>Takes the oldest event; also updates <see cref="Position"/> and <see cref="IsDown"/>.</summary>
    public bool TryDequeue(out PointerEvent e)
    {
        if (!_events.TryDequeue(out e))
        {
            return false;
        }

        Position = e.Position;
        if (e.Kind == PointerEventKind.Down)
        {
            IsDown = true;
        }
        else if (e.Kind == PointerEventKind.Up)
        {
            IsDown = false;
        }

        return true;
    }
}
