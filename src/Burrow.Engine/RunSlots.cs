namespace Burrow.Engine;

/// <summary>
/// One value per type for one run, for what a game's data model reaches through statics (its service container, its
/// single-instance slots): each type gets an index once per process and each runtime keeps its own value there, so
/// two runtimes side by side, such as two tests at once, never see each other's. Reading and writing allocate nothing
/// once the table has grown to the types in use.
/// </summary>
public sealed class RunSlots
{
    private static int _nextIndex = -1;
    private object?[] _values = new object?[32];

    /// <summary>The value kept for <typeparamref name="T"/>, or the default when none is.</summary>
    public T? Get<T>()
    {
        var index = Index<T>.Value;
        return index < _values.Length && _values[index] is T value ? value : default;
    }

    public void Set<T>(T? value)
    {
        var index = Index<T>.Value;
        if (index >= _values.Length)
        {
            Array.Resize(ref _values, Math.Max(index + 1, _values.Length * 2));
        }

        _values[index] = value;
    }

    private static class Index<T>
    {
        public static readonly int Value = Interlocked.Increment(ref _nextIndex);
    }
}
