/*
 * Turns linear progress into eased progress with one stateless formula per ease. Progress is not
 * clamped, so the caller keeps it in 0..1, and a value outside the enum throws.
 */
namespace Burrow.Engine.Tweening;

/// <summary>The ease curves: each maps progress 0..1 to eased progress with f(0) = 0 and f(1) = 1.</summary>
public static class EaseFunctions
{
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// One more than the overshoot, so that InBack ends at BackCubic - BackOvershoot = 1.
    /// </summary>
    private const float BackCubic = BackOvershoot + 1f;
    private const float BackInOut = BackOvershoot * 1.525f;

    /// <summary>
    /// The two-part curves meet at t = 0.5, where both halves give 0.5. OutBack at 0.5 gives 1 -
    /// 0.338 + 0.425, about 1.088, so callers must accept results outside 0..1.
    /// </summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI * 0.5f),
        Ease.OutSine => MathF.Sin(t * MathF.PI * 0.5f),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) * 0.5f,
        Ease.InQuad => t * t,
        Ease.OutQuad => 1f - ((1f - t) * (1f - t)),
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (Square((-2f * t) + 2f) * 0.5f),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1f - Cube(1f - t),
        Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (Cube((-2f * t) + 2f) * 0.5f),
        Ease.InBack => (BackCubic * t * t * t) - (BackOvershoot * t * t),
        Ease.OutBack => 1f + (BackCubic * Cube(t - 1f)) + (BackOvershoot * Square(t - 1f)),
        Ease.InOutBack => t < 0.5f
            ? Square(2f * t) * (((BackInOut + 1f) * 2f * t) - BackInOut) * 0.5f
            : ((Square((2f * t) - 2f) * (((BackInOut + 1f) * ((t * 2f) - 2f)) + BackInOut)) + 2f) * 0.5f,
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "unknown ease"),
    };

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;
}
