/*
 * Builds finisher chests in code and defines the animation that all of them share. Build puts the
 * wood, gold and light parts under a "Model" child, and the trigger box, reward place and opening
 * effects beside or above it on the root, then hands the pieces to the FinisherChest component.
 * The clips in the static controller call Pose, which finds the moving parts again by name and
 * sets the wobble, lid, glow and beam together. The part names are therefore a contract between
 * Build and Pose.
 */
using System.Numerics;
using Burrow.Engine.Animation;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Rendering;
using Burrow.Engine.Rendering.Particles;
using Burrow.Game.Dig.Shovels;
using Burrow.Game.StaticData;

namespace Burrow.Game.Dig;

/// <summary>
/// A finisher chest: a wooden box with gold bands and a lid hinged at the back, a trigger box, and an animator with
/// the states "ChestIdle", "ChestHit" (a wobble) and "ChestOpen" (the lid swings up) on the triggers "Idle", "Hit", "Open".
/// </summary>
internal static class ChestTemplate
{
    public const string IdleState = "ChestIdle";
    public const string HitState = "ChestHit";
    public const string OpenState = "ChestOpen";
    /// <summary>
    /// Build names the parts with these constants and Pose looks them up with the same ones; Pose
    /// silently skips a part it cannot find, so a mismatch shows as a lid or light that never
    /// moves.
    /// </summary>
    private const string LidPivotName = "LidPivot";
    private const string GlowName = "Glow";
    private const string BeamName = "Beam";
    private static readonly Vector3 GlowSize = new(0.8f, 0.05f, 0.6f);
    private static readonly Vector3 BeamSize = new(0.7f, 1.8f, 0.5f);
    private const float LidOpenAngle = 115f;

    private static readonly Color Wood = Color.FromHex("#B5652B");
    private static readonly Color WoodDark = Color.FromHex("#8A4A1E");
    private static readonly Color Gold = Color.FromHex("#FFC928");
    private static readonly Color BossWood = Color.FromHex("#7E3FA8");

    /// <summary>
    /// One static controller serves every chest, so its clips keep no state and touch only the
    /// model they are given. "Hit" is wired from the idle state alone, so it cannot disturb an open
    /// chest. "Open" works from any state but does not re-enter itself, so a repeated trigger does
    /// not replay the lid. "Idle" works from any state and so closes the chest again.
    /// </summary>
    private static readonly AnimatorController Controller = new AnimatorController("FinisherChest")
        .AddState(IdleState, new AnimationClip(0.5f, false, static (model, _) => Pose(model, 0f, 0f)))
        .AddState(HitState, new AnimationClip(0.6f, true, static (model, t) => Pose(model, 6f * MathF.Sin(t * MathF.Tau * 2f), 0f)))
        .AddState(OpenState, new AnimationClip(0.45f, false, static (model, t) => Pose(model, 0f, LidOpenAngle * EaseOutBack(t))))
        .SetDefaultState(IdleState)
        .AddTransition(IdleState, HitState, "Hit")
        .AddAnyStateTransition(OpenState, "Open", canTransitionToSelf: false)
        .AddAnyStateTransition(IdleState, "Idle")
        .AddBehaviour<AnimatorStateReporter>(IdleState)
        .AddBehaviour<AnimatorStateReporter>(HitState)
        .AddBehaviour<AnimatorStateReporter>(OpenState);

    public static FinisherChest Build(GameObject parent, ChestPlacement placement, Vector3 position, DigLooks looks)
    {
        var root = parent.CreateChild(placement.IsBossChest ? "BossChest" : "FinisherChest", position);
        var model = root.CreateChild("Model");
        var wood = placement.IsBossChest ? BossWood : Wood;
        Part(model, "Body", new Vector3(0f, -0.12f, 0f), new Vector3(0.9f, 0.56f, 0.7f), wood, BlockPatterns.Grain);
        Part(model, "BandLeft", new Vector3(-0.3f, -0.12f, -0.01f), new Vector3(0.1f, 0.58f, 0.72f), Gold, BlockPatterns.Plain);
        Part(model, "BandRight", new Vector3(0.3f, -0.12f, -0.01f), new Vector3(0.1f, 0.58f, 0.72f), Gold, BlockPatterns.Plain);
        // The pivot lies on the body's top back edge: the body reaches y -0.12 + 0.28 = 0.16 and z
        // 0.35. The lid hangs forward from it by -0.36, so turning the pivot about x swings the
        // lid like a hinge.
        var pivot = model.CreateChild(LidPivotName, new Vector3(0f, 0.16f, 0.35f));
        Part(pivot, "Lid", new Vector3(0f, 0.12f, -0.36f), new Vector3(0.94f, 0.24f, 0.74f), placement.IsBossChest ? BossWood : WoodDark, BlockPatterns.Grain);
        Part(pivot, "Lock", new Vector3(0f, 0.02f, -0.74f), new Vector3(0.16f, 0.2f, 0.06f), Gold, BlockPatterns.Plain);
        Light(model, GlowName, new Vector3(0f, 0.17f, 0f), Color.FromHex(looks.ChestGlowColor));
        Light(model, BeamName, new Vector3(0f, 0.17f, 0.05f), Color.FromHex(looks.ChestBeamColor));

        // The animator sits on the model, not the root, so the wobble leaves the trigger box,
        // reward place and effects still.
        var animator = model.AddComponent<Animator>();
        animator.Controller = Controller;
        var chestAnimator = model.AddComponent<FinisherChestAnimator>();

        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(1f, 1f, 1f);
        trigger.Layer = DigLayers.Shaft;

        var rewardPlace = root.CreateChild("RewardViewPlace", new Vector3(0f, 0.85f, -0.2f));
        var effects = new List<ParticleSystem>(looks.ChestOpen.Length);
        for (var i = 0; i < looks.ChestOpen.Length; i++)
        {
            effects.Add(looks.ChestOpen[i].Build(root, "OpenEffect", new Vector3(0f, 0.3f, -0.3f), Gold));
        }

        var chest = root.AddComponent<FinisherChest>();
        chest.Author(new FinisherChestAuthoring
        {
            ChestAnimator = chestAnimator,
            RewardViewPlace = rewardPlace.Transform,
            ParticleSystems = effects,
            RewardId = placement.RewardId,
            IsBossChest = placement.IsBossChest,
        });
        return chest;
    }

    /// <summary>
    /// Each call sets every moving part, so a state never inherits a tilt or a half-open lid from
    /// the one before.
    /// </summary>
    private static void Pose(Transform model, float wobbleDegrees, float lidDegrees)
    {
        model.LocalEulerAngles = new Vector3(0f, 0f, wobbleDegrees);
        var pivot = model.Find(LidPivotName);
        if (pivot is not null)
        {
            pivot.LocalEulerAngles = new Vector3(lidDegrees, 0f, 0f);
        }

        // The chest glows inside and sends up its beam as far as the lid is open.
        var open = Math.Clamp(lidDegrees / LidOpenAngle, 0f, 1f);
        if (model.Find(GlowName) is { } glow)
        {
            glow.LocalScale = GlowSize * open;
        }

        if (model.Find(BeamName) is { } beam)
        {
            // Height grows with the square of the opening, so the beam lags behind the lid: at
            // 57.5 degrees, open is 0.5 and the height is 1.8 * 0.25 = 0.45.
            beam.LocalScale = new Vector3(BeamSize.X * open, BeamSize.Y * open * open, BeamSize.Z * open);
            // Scaling works about the centre, so the beam is raised by half its height to keep its
            // foot at 0.17.
            beam.LocalPosition = new Vector3(0f, 0.17f + (beam.LocalScale.Y * 0.5f), 0.05f);
        }
    }

    /// <summary>An unlit-looking part of the chest's light, hidden (no size) until the lid opens.</summary>
    private static void Light(GameObject model, string name, Vector3 at, Color color)
    {
        var renderer = model.CreateChild(name, at).AddComponent<MeshRenderer>();
        renderer.Transform.LocalScale = Vector3.Zero;
        renderer.Color = color;
        renderer.Outline = false;
        renderer.TextureId = BlockPatterns.Plain;
    }

    /// <summary>
    /// Runs from 0 at t = 0 to 1 at t = 1, peaking at about 1.1 near t = 0.58. The lid thus swings
    /// to about 126.5 degrees before settling at 115, while the clamp in Pose keeps the light at
    /// full size.
    /// </summary>
    private static float EaseOutBack(float t)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1f;
        var u = t - 1f;
        return 1f + (c3 * u * u * u) + (c1 * u * u);
    }

    private static void Part(GameObject parent, string name, Vector3 at, Vector3 size, Color color, int pattern)
    {
        var renderer = parent.CreateChild(name, at).AddComponent<MeshRenderer>();
        renderer.Transform.LocalScale = size;
        renderer.Color = color;
        renderer.Outline = true;
        renderer.TextureId = pattern;
    }
}
