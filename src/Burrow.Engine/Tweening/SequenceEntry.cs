namespace Burrow.Engine.Tweening;

/// <summary>One part of a sequence: a tween (by slot) or a callback, placed at a time on the sequence's timeline.</summary>
internal struct SequenceEntry
{
    public double Time;

    /// <summary>Seconds the part occupies (its delay and loops included; 0 for a callback).</summary>
    public double Length;

    /// <summary>Slot of the tween, or -1 for a callback.</summary>
    public int Slot;

    public Action? Callback;

    /// <summary>Set once the part has completed (or the callback fired) in the current forward pass.</summary>
    public bool Done;

    /// <summary>Set when a tween part reached its end in the current forward pass; its completion is then due.</summary>
    public bool Ended;
}
