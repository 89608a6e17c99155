using System.Runtime.InteropServices;

namespace Burrow.Engine.Tweening;

/// <summary>
/// A sequence's timeline. Parts are driven in the order they were added; a part the playhead has not reached yet is
/// left alone (it reads its start value when reached), and a part is evaluated only when its local time changes, so
/// finished parts do not overwrite later ones that animate the same value. After the parts are posed for a frame,
/// the callbacks and part completions that came due fire in the order of their times (ties: the order added), on
/// forward passes only. A pass the playhead leaves is first played to its end; a restarting loop then winds the
/// started parts back to their start, last part first.
/// </summary>
internal sealed partial class TweenCore
{
    private readonly List<SequenceEntry> _entries = new();
    private double _lastInsertTime;
    private long _pass = -1;

    public int EntryCount => _entries.Count;

    public void AddEntry(double time, int slot, double length, Action? callback)
    {
        _entries.Add(new SequenceEntry { Time = time, Slot = slot, Length = length, Callback = callback });
        _lastInsertTime = time;
        Duration = (float)Math.Max(Duration, time + length);
    }

    /// <summary>Where the last tween or callback was placed; <c>Join</c> places the next one there too.</summary>
    public double LastInsertTime => _lastInsertTime;

    /// <summary>Marks this sequence and everything in it as finished.</summary>
    public void KillTree()
    {
        Life = TweenLife.Dead;
        for (var i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Slot >= 0)
            {
                Manager.CoreAt(_entries[i].Slot).KillTree();
            }
        }
    }

    private void ClearSequence()
    {
        _entries.Clear();
        _lastInsertTime = 0;
        _pass = -1;
    }

    private void DriveSequence(double playhead, long pass)
    {
        if (pass != _pass)
        {
            if (_pass >= 0)
            {
                // Finish the pass the playhead left, so that its last parts and callbacks are not skipped.
                var wasForward = IsForward(_pass);
                Drive(wasForward ? Duration : 0.0, wasForward);
                if (Life != TweenLife.Live)
                {
                    return;
                }

                if (LoopType == LoopType.Restart)
                {
                    Rewind(CollectionsMarshal.AsSpan(_entries));
                }
            }

            var entries = CollectionsMarshal.AsSpan(_entries);
            for (var i = 0; i < entries.Length; i++)
            {
                entries[i].Done = false;
                entries[i].Ended = false;
            }

            _pass = pass;
        }

        Drive(playhead, IsForward(pass));
    }

    private bool IsForward(long pass) => LoopType != LoopType.Yoyo || (pass & 1) == 0;

    /// <summary>Poses every part for <paramref name="playhead"/>, then fires what came due, earliest first.</summary>
    private void Drive(double playhead, bool forward)
    {
        var entries = CollectionsMarshal.AsSpan(_entries);
        for (var i = 0; i < entries.Length; i++)
        {
            ref var entry = ref entries[i];
            if (entry.Slot < 0)
            {
                continue;
            }

            var part = Manager.CoreAt(entry.Slot);
            if (part.Life != TweenLife.Live || (!part.StartedUp && playhead < entry.Time))
            {
                continue;
            }

            var local = Math.Clamp(playhead - entry.Time, 0.0, entry.Length);
            if (part.StartedUp && local == part.LastNestedElapsed)
            {
                continue;
            }

            part.LastNestedElapsed = local;
            if (part.GoTo(local) && forward)
            {
                entry.Ended = true;
            }

            if (Life != TweenLife.Live)
            {
                // A part that is a sequence ran a callback that killed this one.
                return;
            }
        }

        if (forward)
        {
            FireDue(playhead);
        }
    }

    private void FireDue(double playhead)
    {
        while (Life == TweenLife.Live)
        {
            var entries = CollectionsMarshal.AsSpan(_entries);
            var best = -1;
            var bestTime = 0.0;
            for (var i = 0; i < entries.Length; i++)
            {
                ref var e = ref entries[i];
                if (e.Done || (e.Slot < 0 ? playhead < e.Time : !e.Ended))
                {
                    continue;
                }

                var at = e.Slot < 0 ? e.Time : e.Time + e.Length;
                if (best < 0 || at < bestTime)
                {
                    best = i;
                    bestTime = at;
                }
            }

            if (best < 0)
            {
                return;
            }

            ref var due = ref entries[best];
            due.Done = true;
            Manager.Invoke(due.Slot < 0 ? due.Callback : Manager.CoreAt(due.Slot).Completed);
        }
    }

    private void Rewind(Span<SequenceEntry> entries)
    {
        for (var i = entries.Length - 1; i >= 0; i--)
        {
            if (entries[i].Slot < 0)
            {
                continue;
            }

            var part = Manager.CoreAt(entries[i].Slot);
            if (part.StartedUp)
            {
                part.LastNestedElapsed = 0.0;
                part.GoTo(0.0);
            }
        }
    }
}
