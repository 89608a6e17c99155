namespace Burrow.Engine.Tweening;

/// <summary>Where a pooled tween slot is in its life.</summary>
internal enum TweenLife
{
    /// <summary>In the free list, waiting for reuse.</summary>
    Free,

    /// <summary>Playing (or waiting out its delay).</summary>
    Live,

    /// <summary>Finished or killed; the slot returns to the free list at the end of the next tween update.</summary>
    Dead,
}
