namespace Burrow.Engine.Tweening;

/// <summary>How a rotation tween travels to its target angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the target orientation: a target of (360, 0, 0) from identity does not move.</summary>
    Fast,

    /// <summary>Each Euler angle runs from the current one (0..360) to the target numerically, so (360, 0, 0) is a whole turn.</summary>
    FastBeyond360,
}
