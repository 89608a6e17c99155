namespace Burrow.Engine.Tweening;

/// <summary>How a tween's progress maps to the change of its value. Tweens default to <see cref="OutQuad"/>, sequences to <see cref="Linear"/>.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,

    /// <summary>Pulls back a little before moving (goes below 0 early on).</summary>
    InBack,

    /// <summary>Overshoots the end a little and settles back (goes above 1 late on).</summary>
    OutBack,
    InOutBack,
}
