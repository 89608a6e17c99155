using Burrow.Engine.Storage;

namespace Burrow.Tests.Engine.Storage;

/// <summary>
/// Holds every background write of a file store at its start until <see cref="ReleaseLater"/>'s delay has passed, as
/// a slow disk would, and counts the writes that started.
/// </summary>
internal sealed class HeldWrites
{
    private readonly ManualResetEventSlim _gate = new();
    private int _started;
    private int _released;

    public HeldWrites(FileSettingsStore store)
    {
        store.Writer!.WriteStarting = () =>
        {
            Interlocked.Increment(ref _started);
            _gate.Wait();
        };
    }

    public int Started => Volatile.Read(ref _started);

    /// <summary>Whether the writes have been let go.</summary>
    public bool Released => Volatile.Read(ref _released) == 1;

    /// <summary>Lets the writes go from another thread once <paramref name="delayMs"/> have passed.</summary>
    public void ReleaseLater(int delayMs) => _ = Task.Run(async () =>
    {
        await Task.Delay(delayMs);
        Volatile.Write(ref _released, 1);
        _gate.Set();
    });
}
