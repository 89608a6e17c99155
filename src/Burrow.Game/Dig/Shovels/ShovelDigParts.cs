using System.Numerics;
using Burrow.Engine.Animation;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Rendering;
using Burrow.Game.StaticData;

namespace Burrow.Game.Dig.Shovels;

/// <summary>
/// The dig parts of a shovel template: its volume on the shovels' layer, the spin of its model (an animator on the
/// model's shape, a full turn about the view axis on the trigger "StartRotation"), its break burst, and the level's
/// hit points, damage and bounce impulse.
/// </summary>
internal static class ShovelDigParts
{
    public const string RestState = "Rest";
    public const string SpinState = "Spin";

    public static void Author(Shovel shovel, GameObject shape, Rigidbody body, BoxCollider volume, ShovelLevel level, DigLooks looks)
    {
        volume.Layer = DigLayers.Shovel;
        var tilt = shape.Transform.LocalEulerAngles.Z;
        var animator = shape.AddComponent<Animator>();
        animator.Controller = new AnimatorController("ShovelSpin")
            .AddState(RestState, new AnimationClip(0.1f, false, (t, _) => t.LocalEulerAngles = new Vector3(0f, 0f, tilt)))
            .AddState(SpinState, new AnimationClip(looks.ShovelSpinSeconds, false, (t, u) => t.LocalEulerAngles = new Vector3(0f, 0f, tilt - (360f * EaseOut(u)))))
            .SetDefaultState(RestState)
            .AddAnyStateTransition(SpinState, Shovel.StartRotation)
            .AddExitTransition(SpinState, RestState);

        var burst = looks.ShovelBreak.Build(shovel.GameObject, "BreakParticles", Vector3.Zero, Color.FromHex(level.Color));
        shovel.Author(new ShovelAuthoring
        {
            Rigidbody = body,
            Health = level.Health,
            Damage = level.Damage,
            Speed = level.Impulse,
            Animator = animator,
            ParticleSystem = burst,
        });
    }

    private static float EaseOut(float t) => 1f - ((1f - t) * (1f - t));
}
