using System.Collections;
using Burrow.Engine.Diagnostics;
using Burrow.Engine.Objects;

namespace Burrow.Engine.Routines;

/// <summary>
/// Runs timed routines: enumerators stepped by the frame loop. A routine runs at once up to its first yield;
/// yielding null waits one frame, <see cref="WaitForSeconds"/> scaled seconds, <see cref="WaitForSecondsRealtime"/>
/// real seconds, <see cref="WaitForEndOfFrame"/> the end of the frame, <see cref="WaitUntil"/> a condition,
/// a <see cref="RoutineHandle"/> another routine, and a nested enumerator runs inside this one.
/// A routine with an owner stops when the owner's object is deactivated or the owner destroyed.
/// Slots are reused, so a steady set of routines allocates nothing per frame.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly Runtime _runtime;
    private readonly List<Routine> _slots = new();
    private readonly Stack<int> _free = new();
    /// <summary>
    /// Slots in start order. An ended one stays listed until the sweep in Tick, so stopping
    /// routines does not shift this list under a running loop.
    /// </summary>
    private readonly List<int> _order = new();

    internal RoutineScheduler(Runtime runtime) => _runtime = runtime;

    public int RunningCount => _order.Count;

    /// <summary>Starts <paramref name="routine"/>; with no owner it runs until it ends or is stopped.</summary>
    public RoutineHandle Start(IEnumerator routine, Behaviour? owner = null) => Start(routine, owner, null);

    /// <summary>
    /// Starts <paramref name="routine"/>; a step of it that throws ends it and is handed to <paramref name="failed"/>
    /// (when given) instead of the log.
    /// </summary>
    public RoutineHandle Start(IEnumerator routine, Behaviour? owner, Action<Exception>? failed)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (owner is not null && (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy))
        {
            Log.Error($"routine not started: {owner.GameObject.Name} is inactive");
            return RoutineHandle.None;
        }

        int slot;
        if (_free.Count > 0)
        {
            slot = _free.Pop();
        }
        else
        {
            slot = _slots.Count;
            _slots.Add(new Routine());
        }

        var r = _slots[slot];
        r.Generation++;
        r.Owner = owner;
        r.Failed = failed;
        r.Stack.Clear();
        r.Stack.Push(routine);
        r.Live = true;
        _order.Add(slot);
        var handle = new RoutineHandle(slot, r.Generation);
        Advance(slot, r);
        return handle;
    }

    public bool IsRunning(RoutineHandle handle) => !handle.IsNone && handle.Slot < _slots.Count && _slots[handle.Slot].Live && _slots[handle.Slot].Generation == handle.Generation;

    public void Stop(RoutineHandle handle)
    {
        if (IsRunning(handle))
        {
            End(_slots[handle.Slot]);
        }
    }

    public void StopAll(Behaviour owner)
    {
        for (var i = 0; i < _order.Count; i++)
        {
            var r = _slots[_order[i]];
            if (r.Live && r.Owner == owner)
            {
                End(r);
            }
        }
    }

    /// <summary>
    /// Matches by the owner's object, so it covers routines of all behaviours on it; ownerless ones
    /// run on.
    /// </summary>
    internal void StopAllOn(GameObject gameObject)
    {
        for (var i = 0; i < _order.Count; i++)
        {
            var r = _slots[_order[i]];
            if (r.Live && r.Owner is not null && r.Owner.GameObject == gameObject)
            {
                End(r);
            }
        }
    }

    internal void Tick(RoutineTiming timing)
    {
        var count = _order.Count;
        for (var i = 0; i < count; i++)
        {
            var slot = _order[i];
            var r = _slots[slot];
            if (!r.Live || r.StartedFrame == _runtime.Clock.FrameCount && r.Wait == WaitKind.Frame)
            {
                continue;
            }

            bool ready;
            try
            {
                ready = Ready(r, timing);
            }
            catch (Exception e)
            {
                // The condition of a WaitUntil is a step of its routine: it fails that routine alone.
                Fail(r, e);
                continue;
            }

            if (ready)
            {
                Advance(slot, r);
            }
        }

        // Drop ended routines, keeping start order for the rest.
        var write = 0;
        for (var read = 0; read < _order.Count; read++)
        {
            var slot = _order[read];
            if (_slots[slot].Live)
            {
                _order[write++] = slot;
            }
            else if (!_slots[slot].Freed)
            {
                _slots[slot].Freed = true;
                _free.Push(slot);
            }
        }

        _order.RemoveRange(write, _order.Count - write);
    }

    /// <summary>
    /// Conditions are called only in the normal pass, so at most once per frame. An awaited handle
    /// that is none or ended counts as done, so a waiter later in the order resumes in the same
    /// pass.
    /// </summary>
    private bool Ready(Routine r, RoutineTiming timing)
    {
        var clock = _runtime.Clock;
        return r.Wait switch
        {
            WaitKind.Frame => timing == RoutineTiming.Normal,
            WaitKind.EndOfFrame => timing == RoutineTiming.EndOfFrame,
            WaitKind.Seconds => timing == RoutineTiming.Normal && clock.Elapsed >= r.Until,
            WaitKind.RealSeconds => timing == RoutineTiming.Normal && clock.UnscaledElapsed >= r.Until,
            WaitKind.Condition => timing == RoutineTiming.Normal && r.Condition!(),
            WaitKind.Routine => timing == RoutineTiming.Normal && !IsRunning(r.Awaited),
            _ => false,
        };
    }

    private void Advance(int slot, Routine r)
    {
        var clock = _runtime.Clock;
        while (r.Live)
        {
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Fail(r, e);
                return;
            }

            if (!r.Live)
            {
                // The step stopped its own routine.
                return;
            }

            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0)
                {
                    End(r);
                    return;
                }

                continue;
            }

            r.Condition = null;
            switch (top.Current)
            {
                case null:
                    r.Wait = WaitKind.Frame;
                    r.StartedFrame = clock.FrameCount;
                    return;
                case WaitForSeconds w:
                    r.Wait = WaitKind.Seconds;
                    r.Until = clock.Elapsed + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    r.Wait = WaitKind.RealSeconds;
                    r.Until = clock.UnscaledElapsed + w.Seconds;
                    return;
                case WaitForEndOfFrame:
                    r.Wait = WaitKind.EndOfFrame;
                    return;
                case WaitUntil w:
                    r.Wait = WaitKind.Condition;
                    r.Condition = w.Condition;
                    return;
                case RoutineHandle h:
                    r.Wait = WaitKind.Routine;
                    r.Awaited = h;
                    return;
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                default:
                    r.Wait = WaitKind.Frame;
                    r.StartedFrame = clock.FrameCount;
                    return;
            }
        }

        _ = slot;
    }

    private static void Fail(Routine r, Exception e)
    {
        var failed = r.Failed;
        End(r);
        if (failed is null)
        {
            Log.Error($"routine failed: {e}");
        }
        else
        {
            failed(e);
        }
    }

    private static void End(Routine r)
    {
        r.Live = false;
        r.Freed = false;
        r.Owner = null;
        r.Failed = null;
        r.Condition = null;
        r.Stack.Clear();
    }

    private enum WaitKind
    {
        Frame,
        EndOfFrame,
        Seconds,
        RealSeconds,
        Condition,
        Routine,
    }

    private sealed class Routine
    {
        public readonly Stack<IEnumerator> Stack = new();
        public int Generation;
        public bool Live;
        public bool Freed = true;
        public Behaviour? Owner;
        public Action<Exception>? Failed;
        public WaitKind Wait;
        public double Until;
        public long StartedFrame;
        public Func<bool>? Condition;
        public RoutineHandle Awaited;
    }
}
