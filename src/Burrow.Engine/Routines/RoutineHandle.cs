namespace Burrow.Engine.Routines;

/// <summary>
/// A handle to a running routine. It carries the slot's generation, so a handle kept after its routine ended
/// can neither stop nor observe the routine that later reuses the slot. Yielding a handle waits for that routine.
/// </summary>
public readonly record struct RoutineHandle(int Slot, int Generation)
{
    public static readonly RoutineHandle None = new(-1, 0);

    public bool IsNone => Slot < 0;
}
