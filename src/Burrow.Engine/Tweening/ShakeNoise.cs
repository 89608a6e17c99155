using System.Numerics;

namespace Burrow.Engine.Tweening;

/// <summary>
/// The offsets of a shake: <c>segments</c> straight swings between keyframes, starting and ending at zero.
/// Each keyframe is derived from a seed and its index alone, so a shake of any length needs no storage and
/// can be sampled at any time, backward as well as forward.
/// </summary>
internal static class ShakeNoise
{
    /// <summary>Swings of a shake: <paramref name="vibrato"/> per second of its duration, at least two.</summary>
    public static int SegmentsFor(float duration, int vibrato) => Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * duration));

    /// <summary>The offset at progress <paramref name="t"/> (0..1; clamped).</summary>
    public static Vector3 Sample(uint seed, float t, int segments, Vector3 strength, float randomness, bool fadeOut, ShakeRandomness mode)
    {
        var x = Math.Clamp(t, 0f, 1f) * segments;
        var k = (int)MathF.Floor(x);
        if (k >= segments)
        {
            return Vector3.Zero;
        }

        var a = Keyframe(seed, k, segments, strength, randomness, fadeOut, mode);
        var b = Keyframe(seed, k + 1, segments, strength, randomness, fadeOut, mode);
        return Vector3.Lerp(a, b, x - k);
    }

    private static Vector3 Keyframe(uint seed, int k, int segments, Vector3 strength, float randomness, bool fadeOut, ShakeRandomness mode)
    {
        if (k <= 0 || k >= segments)
        {
            return Vector3.Zero;
        }

        var amplitude = fadeOut ? (segments - k) / (float)segments : 1f;
        var side = (k & 1) == 1 ? 1f : -1f;
        var spread = Math.Clamp(randomness / 180f, 0f, 1f);
        var swing = new Vector3(Swing(seed, k, 0, side, spread, mode), Swing(seed, k, 1, side, spread, mode), Swing(seed, k, 2, side, spread, mode));
        return swing * strength * amplitude;
    }

    private static float Swing(uint seed, int k, uint axis, float side, float spread, ShakeRandomness mode)
    {
        var u = Unit(Mix(seed ^ (uint)k * 0x9E3779B9u ^ axis * 0x85EBCA6Bu));
        return mode == ShakeRandomness.Harmonic
            ? side * (1f - (0.5f * spread * u))
            : side * (1f - (2f * spread * u));
    }

    private static float Unit(uint h) => (h >> 8) * (1f / 16777216f);

    private static uint Mix(uint h)
    {
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return h;
    }
}
