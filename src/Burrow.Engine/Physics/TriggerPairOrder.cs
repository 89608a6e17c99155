namespace Burrow.Engine.Physics;

/// <summary>Orders pairs by key, so pairs that begin in the same step enter in the same order on every run.</summary>
internal sealed class TriggerPairOrder : IComparer<TriggerPair>
{
    public static readonly TriggerPairOrder Instance = new();

    public int Compare(TriggerPair x, TriggerPair y) => x.Key.CompareTo(y.Key);
}
