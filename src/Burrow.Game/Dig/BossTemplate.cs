/*
 * Builds the boss of a level as one object tree. The root carries the trigger box and the Boss, a
 * model child carries the stone parts with the Animator and its GolemAnimator, and a third child
 * carries the health bar. Build makes these parts first and then hands them to the Boss through
 * Author. The animation clips pose only the model, so the trigger and the bar hold still while the
 * golem sways, flinches or collapses. The Boss listens to the state changes: entering "Die" hides
 * the bar, and leaving it switches the whole boss off.
 */
using System.Numerics;
using Burrow.Engine.Animation;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.Dig.Shovels;
using Burrow.Game.StaticData;
using Burrow.Game.UI.Kit;

namespace Burrow.Game.Dig;

/// <summary>
/// The golem of a boss goal: a broad stone body with a head, arms and glowing eyes across the boss's width, a trigger
/// box over it, and a health bar above it (a dark frame, a fill from the left and the share in percent). Its animator
/// has the states "Idle" (a slow sway), "Take Damage" (a flinch, on "TakeDamage") and "Die" (it sinks and falls apart,
/// on "Die", then leaves for an empty end state), each reporting to the golem's <see cref="GolemAnimator"/>.
/// </summary>
internal static class BossTemplate
{
    /// <summary>
    /// In canvas pixels; at 0.006 world units per pixel the bar is 2.52 units wide and 0.384 high.
    /// </summary>
    private const float BarWidth = 420f;
    private const float BarHeight = 64f;

    private static readonly Color EyeColor = Color.FromHex("#FFE45C");
    private static readonly Color BarFill = Color.FromHex("#F0445A");

    /// <summary>
    /// State names are not the trigger names: the state is "Take Damage" with a space, its trigger
    /// "TakeDamage".
    /// </summary>
    public const string IdleState = "Idle";
    public const string TakeDamageState = "Take Damage";
    public const string DieState = "Die";
    public const string GoneState = "Gone";

    public static Boss Build(GameObject parent, BossPlacement placement, DigLooks looks)
    {
        var root = parent.CreateChild("Boss", new Vector3(0f, placement.Height, 0f));
        var stone = Color.FromHex(placement.Color);
        var dark = stone * 0.72f;
        var width = placement.Width;
        var model = root.CreateChild("Golem");
        Part(model, "Body", PrimitiveShape.Cube, new Vector3(0f, -0.1f, 0f), new Vector3(width * 0.62f, 1.2f, 1f), stone, BlockPatterns.Facets);
        Part(model, "Head", PrimitiveShape.Cube, new Vector3(0f, 0.75f, -0.05f), new Vector3(1.3f, 0.7f, 0.9f), stone, BlockPatterns.Facets);
        Part(model, "Brow", PrimitiveShape.Cube, new Vector3(0f, 0.95f, -0.52f), new Vector3(1.1f, 0.16f, 0.12f), dark, BlockPatterns.Plain);
        Part(model, "EyeLeft", PrimitiveShape.Sphere, new Vector3(-0.3f, 0.75f, -0.5f), new Vector3(0.22f, 0.18f, 0.1f), EyeColor, BlockPatterns.Plain);
        Part(model, "EyeRight", PrimitiveShape.Sphere, new Vector3(0.3f, 0.75f, -0.5f), new Vector3(0.22f, 0.18f, 0.1f), EyeColor, BlockPatterns.Plain);
        for (var side = -1; side <= 1; side += 2)
        {
            // Half the body's width (0.62 / 2) plus 0.45, which leaves a gap of 0.05 beside an arm
            // 0.8 wide. For a width of 4 the body ends at 1.24 and the arm's centre is at 1.69.
            var x = side * ((width * 0.31f) + 0.45f);
            Part(model, side < 0 ? "ArmLeft" : "ArmRight", PrimitiveShape.Cube, new Vector3(x, -0.05f, 0f), new Vector3(0.8f, 1.1f, 0.8f), dark, BlockPatterns.Facets);
            Part(model, side < 0 ? "FistLeft" : "FistRight", PrimitiveShape.Sphere, new Vector3(x, -0.6f, -0.05f), new Vector3(0.8f, 0.6f, 0.8f), stone, BlockPatterns.Plain);
        }

        var animator = model.AddComponent<Animator>();
        animator.Controller = GolemController(looks);
        var golem = model.AddComponent<GolemAnimator>();

        // On the root and not the model, so the contact area does not tilt or shrink with the
        // pose. It spans -0.85 to 1.05 in height around the root.
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(width, 1.9f, 1.2f);
        trigger.Center = new Vector3(0f, 0.1f, 0f);
        trigger.Layer = DigLayers.Shaft;

        var bar = HealthBar(root, new Vector3(0f, 1.5f, -0.7f), looks);
        var boss = root.AddComponent<Boss>();
        // No hit points are passed here; BossGoal sets them through Initialize when it awakes.
        boss.Author(new BossAuthoring { GolemAnimator = golem, HealthBar = bar, SelfCollider = trigger, Damage = placement.Damage });
        return boss;
    }

    /// <summary>
    /// Clip time t runs from 0 to 1. Idle is one whole sine wave, so its loop joins without a jump.
    /// The flinch swings twice while fading and ends upright, where idle begins. "Gone" holds the
    /// last pose of "Die" (25 degrees, fully fallen); without this state to move on to, "Die" would
    /// not be left and the Boss would not switch itself off.
    /// </summary>
    private static AnimatorController GolemController(DigLooks looks) => new AnimatorController("Golem")
        .AddState(IdleState, new AnimationClip(2.4f, true, static (m, t) => Pose(m, 1.5f * MathF.Sin(t * MathF.Tau), 0f, 0f)))
        .AddState(TakeDamageState, new AnimationClip(looks.GolemHurtSeconds, false, static (m, t) => Pose(m, 9f * MathF.Sin(t * MathF.Tau * 2f) * (1f - t), 0.12f * MathF.Sin(t * MathF.PI), 0f)))
        .AddState(DieState, new AnimationClip(looks.GolemDieSeconds, false, static (m, t) => Pose(m, 25f * t, 0f, t)))
        .AddState(GoneState, new AnimationClip(0.1f, false, static (m, _) => Pose(m, 25f, 0f, 1f)))
        .SetDefaultState(IdleState)
        .AddAnyStateTransition(TakeDamageState, "TakeDamage")
        .AddExitTransition(TakeDamageState, IdleState)
        .AddAnyStateTransition(DieState, "Die", canTransitionToSelf: false)
        .AddExitTransition(DieState, GoneState)
        .AddBehaviour<AnimatorStateReporter>(IdleState)
        .AddBehaviour<AnimatorStateReporter>(TakeDamageState)
        .AddBehaviour<AnimatorStateReporter>(DieState);

    /// <summary>The golem's pose: a tilt about the view axis, a squash, and how far it has fallen apart (0 to 1).</summary>
    private static void Pose(Transform model, float tiltDegrees, float squash, float fallen)
    {
        // Each clip sets rotation, scale and position together, so nothing of the previous state's
        // pose lingers.
        model.LocalEulerAngles = new Vector3(0f, 0f, tiltDegrees);
        // A squash of 0.12 gives 1.12 in width and 0.88 in height; fully fallen leaves 0.15 of the
        // height and 1.3 of the depth.
        model.LocalScale = new Vector3(1f + squash, (1f - squash) * (1f - (0.85f * fallen)), 1f + (0.3f * fallen));
        model.LocalPosition = new Vector3(0f, -1.1f * fallen, 0f);
    }

    private static UISlider HealthBar(GameObject root, Vector3 at, DigLooks looks)
    {
        var barObject = root.CreateChild("HealthBar", at);
        var canvas = barObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.WorldUnitsPerPixel = 0.006f;
        canvas.RectTransform.SizeDelta = new Vector2(BarWidth, BarHeight);

        var frameObject = barObject.CreateChild("Frame");
        frameObject.AddComponent<RectTransform>().Stretch();
        var frame = UiKit.Face(frameObject, looks.BossBar, new Vector2(BarWidth, BarHeight));
        frame.RaycastTarget = false;

        var filler = barObject.CreateChild("Filler").AddComponent<Image>();
        filler.Sprite = Sprites.RoundedPanel(18);
        filler.Color = BarFill;
        filler.FillMethod = ImageFillMethod.Horizontal;
        filler.RaycastTarget = false;
        // The inset of 8 pixels a side leaves the frame showing as a border around a fill of 404
        // by 48.
        filler.RectTransform.Stretch(8f);

        var label = barObject.CreateChild("Text").AddComponent<Label>();
        label.FontSize = 40;
        label.Bold = true;
        label.Color = Color.White;
        label.RectTransform.Stretch();

        var slider = barObject.AddComponent<UISlider>();
        slider.Author(new UISlider.Authoring { Filler = filler, Text = label });
        return slider;
    }

    /// <summary>
    /// Position and size are relative to the parent model, so posing the model carries each part
    /// along.
    /// </summary>
    private static void Part(GameObject parent, string name, PrimitiveShape shape, Vector3 at, Vector3 size, Color color, int pattern)
    {
        var renderer = parent.CreateChild(name, at).AddComponent<MeshRenderer>();
        renderer.Transform.LocalScale = size;
        renderer.Shape = shape;
        renderer.Color = color;
        renderer.Outline = true;
        renderer.TextureId = pattern;
    }
}
