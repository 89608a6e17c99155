namespace Burrow.Game.Analytics;

/// <summary>One event received by an in-memory analytics back end, with its parameters in the order they were given.</summary>
public sealed record AnalyticsEntry(string Name, IReadOnlyList<KeyValuePair<string, object>> Parameters)
{
    public object? this[string parameter]
    {
        get
        {
            for (var i = 0; i < Parameters.Count; i++)
            {
                if (Parameters[i].Key == parameter)
                {
                    return Parameters[i].Value;
                }
            }

            return null;
        }
    }
}
