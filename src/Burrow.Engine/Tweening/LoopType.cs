namespace Burrow.Engine.Tweening;

/// <summary>What a tween does at the end of each loop but the last.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start and plays forward again.</summary>
    Restart,

    /// <summary>Plays backward to the start, then forward again; each direction counts as one loop.</summary>
    Yoyo,
}
