namespace Burrow.Engine.Tweening;

/// <summary>How the direction of each swing of a shake is picked.</summary>
public enum ShakeRandomness
{
    /// <summary>Swings may go either way; randomness 180 makes every swing's size and side independent.</summary>
    Full,

    /// <summary>Swings alternate side regularly; randomness only varies their size, by at most half.</summary>
    Harmonic,
}
