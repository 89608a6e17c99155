namespace Burrow.Engine.Diagnostics;

/// <summary>The number of error lines logged for one runtime; safe to raise from a worker thread.</summary>
public sealed class ErrorTally
{
    private int _count;

    public int Count => Volatile.Read(ref _count);

    public void Add() => Interlocked.Increment(ref _count);
}
