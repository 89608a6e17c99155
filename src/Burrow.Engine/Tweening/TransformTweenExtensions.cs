using System.Numerics;
using Burrow.Engine.Objects;

namespace Burrow.Engine.Tweening;

/// <summary>
/// Tweens of a transform, played by its runtime's <see cref="TweenManager"/>. Each reads its start value when it
/// starts and stops silently when the transform's object is destroyed. The single-axis moves leave the other axes
/// to whatever else moves them.
/// </summary>
public static class TransformTweenExtensions
{
    public static Tween DOMove(this Transform t, Vector3 end, float duration) => Tweens(t).Transform(t, TransformChannel.Position, 7, end, duration);

    public static Tween DOMoveX(this Transform t, float x, float duration) => Tweens(t).Transform(t, TransformChannel.Position, 1, new Vector3(x, 0, 0), duration);

    public static Tween DOMoveY(this Transform t, float y, float duration) => Tweens(t).Transform(t, TransformChannel.Position, 2, new Vector3(0, y, 0), duration);

    public static Tween DOMoveZ(this Transform t, float z, float duration) => Tweens(t).Transform(t, TransformChannel.Position, 4, new Vector3(0, 0, z), duration);

    public static Tween DOLocalMove(this Transform t, Vector3 end, float duration) => Tweens(t).Transform(t, TransformChannel.LocalPosition, 7, end, duration);

    public static Tween DOLocalMoveX(this Transform t, float x, float duration) => Tweens(t).Transform(t, TransformChannel.LocalPosition, 1, new Vector3(x, 0, 0), duration);

    public static Tween DOLocalMoveY(this Transform t, float y, float duration) => Tweens(t).Transform(t, TransformChannel.LocalPosition, 2, new Vector3(0, y, 0), duration);

    public static Tween DOLocalMoveZ(this Transform t, float z, float duration) => Tweens(t).Transform(t, TransformChannel.LocalPosition, 4, new Vector3(0, 0, z), duration);

    public static Tween DOScale(this Transform t, Vector3 end, float duration) => Tweens(t).Transform(t, TransformChannel.LocalScale, 7, end, duration);

    public static Tween DOScale(this Transform t, float end, float duration) => t.DOScale(new Vector3(end), duration);

    /// <summary>Turns the world rotation to the Euler angles <paramref name="endEuler"/> (degrees).</summary>
    public static Tween DORotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.Fast
            ? Tweens(t).Rotate(t, TransformChannel.Rotation, MathUtil.FromEuler(endEuler), duration)
            : Tweens(t).RotateEuler(t, TransformChannel.Rotation, endEuler, duration);

    public static Tween DOLocalRotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.Fast
            ? Tweens(t).Rotate(t, TransformChannel.LocalRotation, MathUtil.FromEuler(endEuler), duration)
            : Tweens(t).RotateEuler(t, TransformChannel.LocalRotation, endEuler, duration);

    /// <summary>Turns the world rotation the shortest way to <paramref name="end"/>.</summary>
    public static Tween DORotateQuaternion(this Transform t, Quaternion end, float duration) => Tweens(t).Rotate(t, TransformChannel.Rotation, end, duration);

    public static Tween DOLocalRotateQuaternion(this Transform t, Quaternion end, float duration) => Tweens(t).Rotate(t, TransformChannel.LocalRotation, end, duration);

    /// <summary>
    /// Shakes the local rotation about where it is when the shake starts, and comes back there at the end.
    /// <paramref name="strength"/>: largest swing in degrees per axis; <paramref name="vibrato"/>: swings per second;
    /// <paramref name="randomness"/>: 0..180, how much the swings vary; <paramref name="fadeOut"/>: swings shrink to
    /// nothing over the duration. The swings come from the runtime's seed, so a seeded run shakes the same way.
    /// </summary>
    public static Tween DOShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true, ShakeRandomness randomnessMode = ShakeRandomness.Full) =>
        Tweens(t).ShakeRotation(t, duration, strength, vibrato, randomness, fadeOut, randomnessMode);

    public static Tween DOShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true, ShakeRandomness randomnessMode = ShakeRandomness.Full) =>
        t.DOShakeRotation(duration, new Vector3(strength), vibrato, randomness, fadeOut, randomnessMode);

    private static TweenManager Tweens(Transform t) => t.Runtime.Tweens;
}
