namespace Burrow.Engine.Input;

/// <summary>How an input queue shows what it holds without giving it up: a recorder copies it each frame, so it allocates nothing.</summary>
internal static class PendingCopy
{
    /// <summary>Copies <paramref name="queue"/>, oldest first, into <paramref name="destination"/> as far as it holds them; returns how many are queued.</summary>
    public static int To<T>(Queue<T> queue, Span<T> destination)
    {
        var i = 0;
        foreach (var item in queue)
        {
            if (i < destination.Length)
            {
                destination[i] = item;
            }

            i++;
        }

        return i;
    }
}
