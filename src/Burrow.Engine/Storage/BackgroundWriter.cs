namespace Burrow.Engine.Storage;

/// <summary>
/// Hands snapshots to a write routine on a pool thread, one write at a time, so that the poster never waits for a
/// disk. A snapshot posted while a write is under way waits for it, and snapshots posted meanwhile replace the one
/// waiting: after the write in flight only the newest is written, so a burst of saves costs at most two writes and the
/// last write is always of the last snapshot posted.
/// </summary>
internal sealed class BackgroundWriter<T>
    where T : class
{
    private readonly Action<T> _write;
    private readonly object _gate = new();
    private T? _waiting;
    private bool _running;
    private long _posted;
    private long _done;

    public BackgroundWriter(Action<T> write) => _write = write;

    /// <summary>Called on the writing thread just before each write: lets a test hold a write in flight.</summary>
    internal Action? WriteStarting { get; set; }

    /// <summary>Snapshots posted so far, the replaced ones included.</summary>
    public long Posted
    {
        get
        {
            lock (_gate)
            {
                return _posted;
            }
        }
    }

    /// <summary>Queues <paramref name="snapshot"/> for writing; the poster must not change it afterwards.</summary>
    public void Post(T snapshot)
    {
        lock (_gate)
        {
            _waiting = snapshot;
            _posted++;
            if (_running)
            {
                return;
            }

            _running = true;
        }

        // Queued with the poster's execution context, so that a failing write's log line reaches the run that saved.
        ThreadPool.QueueUserWorkItem(static writer => writer.Drain(), this, preferLocal: false);
    }

    /// <summary>Returns once every snapshot posted before the call is written, or replaced by a newer one that is.</summary>
    public void WaitForWrites()
    {
        lock (_gate)
        {
            var target = _posted;
            while (_done < target)
            {
                Monitor.Wait(_gate);
            }
        }
    }

    private void Drain()
    {
        while (true)
        {
            T snapshot;
            long upTo;
            lock (_gate)
            {
                if (_waiting is null)
                {
                    _running = false;
                    return;
                }

                snapshot = _waiting;
                _waiting = null;
                upTo = _posted;
            }

            try
            {
                WriteStarting?.Invoke();
                _write(snapshot);
            }
            finally
            {
                lock (_gate)
                {
                    _done = upTo;
                    Monitor.PulseAll(_gate);
                }
            }
        }
    }
}
