using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Objects;

namespace Burrow.Game.Content.Scenes;

/// <summary>
/// A block of the loading animation: it hops in place once per <see cref="Period"/>, tumbling a quarter turn in the
/// air and squashing as it lands, while its shadow shrinks with the height. Blocks with staggered phases make a wave.
/// </summary>
public sealed class LoadingHop : Behaviour
{
    private const float HopDuration = 0.55f;
    private const float SquashDuration = 0.18f;

    public float Period { get; set; } = 1.5f;

    /// <summary>Seconds this block runs ahead of the animation's clock.</summary>
    public float Phase { get; set; }

    public float Height { get; set; } = 0.9f;

    /// <summary>Local position of the block at rest.</summary>
    public Vector3 RestPosition { get; set; }

    /// <summary>Edge length of the block at rest.</summary>
    public float RestScale { get; set; } = 1f;

    public Transform? Shadow { get; set; }

    public Vector3 ShadowScale { get; set; } = Vector3.One;

    protected override void Update()
    {
        // A block running behind the clock starts with a negative time; the hop wants its place in the period.
        var t = (float)((((Runtime.Clock.Elapsed + Phase) % Period) + Period) % Period);
        var lift = 0f;
        var turn = 0f;
        var squash = 0f;
        if (t < HopDuration)
        {
            var s = t / HopDuration;
            lift = 4f * s * (1f - s);
            turn = s * s * (3f - (2f * s));
        }
        else if (t < HopDuration + SquashDuration)
        {
            squash = MathF.Sin(MathF.PI * (t - HopDuration) / SquashDuration);
        }

        var scaleY = 1f - (0.16f * squash);
        var scaleXz = 1f + (0.08f * squash);
        var size = RestScale;
        Transform.LocalScale = new Vector3(size * scaleXz, size * scaleY, size * scaleXz);
        // Sink the centre with the squash so the block stays on the ground.
        Transform.LocalPosition = RestPosition + new Vector3(0f, (lift * Height) - (size * (1f - scaleY) * 0.5f), 0f);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, turn * MathF.PI * 0.5f);
        if (Shadow is not null)
        {
            Shadow.LocalScale = ShadowScale * (1f - (0.45f * lift));
        }
    }
}
