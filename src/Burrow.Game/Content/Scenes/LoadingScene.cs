using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.Analytics;
using Burrow.Game.Core;
using Burrow.Game.Localisation;
using Burrow.Game.Rewards.Ads;
using Burrow.Game.Tools;
using Burrow.Game.UI.Kit;
using Burrow.Game.UI.Loading;

namespace Burrow.Game.Content.Scenes;

/// <summary>
/// The start scene "000_LoadingScene": the <see cref="GameRunner"/> that starts the game, and the loading screen
/// as a <see cref="LoadingCurtain"/> that stays over the first level until it is ready: a floating grass island with
/// three blocks hopping in a wave under a warm sky, drifting clouds, the title and "Loading" in the player's language
/// with its running dots.
/// </summary>
public static class LoadingScene
{
    /// <summary>Template of the long-lived object that carries <see cref="AppManager"/>.</summary>
    public const string AppManagerTemplatePath = "Infrastructure/AppManager";

    private static readonly Color GrassColor = Color.FromHex("#6CC24A");
    private static readonly Color DirtColor = Color.FromHex("#9A6440");
    private static readonly Color RockColor = Color.FromHex("#7A5236");
    private static readonly Color ShadowColor = new(0.1f, 0.25f, 0.05f, 0.35f);
    private static readonly Color CloudColor = Color.FromHex("#FFFFFF");
    private static readonly Color HandleColor = Color.FromHex("#8A5A34");
    private static readonly Color MetalColor = Color.FromHex("#B8C4D0");
    private static readonly Color SkyTop = Color.FromHex("#5AA8F0");
    private static readonly Color SkyBottom = Color.FromHex("#FFE8C6");

    // Above every screen of the game: the curtain covers them all while the level gets ready.
    private const int CurtainOrder = 1000;

    /// <summary>
    /// GameScenes registers this builder under AppManagerTemplatePath. A GameRunner is given just
    /// that path, here and in the level scenes, so either kind of scene can start the game.
    /// </summary>
    public static GameObject BuildAppManager(Runtime runtime)
    {
        var go = new GameObject(runtime, "AppManager");
        go.AddComponent<DontDestroy>();
        go.AddComponent<AppManager>();
        return go;
    }

    /// <summary>The rewarded-advertisement service, created once with the start scene and kept for the whole run.</summary>
    public static AdManager CreateAdManager(Runtime runtime)
    {
        var go = new GameObject(runtime, "AdManager");
        go.AddComponent<DontDestroy>();
        var ads = go.AddComponent<AdManager>();
        ads.Author(new AdManagerAuthoring { MediationName = AdManager.DefaultMediationName });
        return ads;
    }

    public static void Build(Runtime runtime)
    {
        runtime.Sky = new Sky(SkyTop, SkyBottom);

        AnalyticsStartup.CreateControllers(runtime);
        CreateAdManager(runtime);
        var runner = new GameObject(runtime, "GameRunner").AddComponent<GameRunner>();
        runner.BootstrapperPrefab = AppManagerTemplatePath;

        new GameObject(runtime, "LanguageDetector").AddComponent<LanguageDetector>();
        BuildCurtain(runtime);
    }

    /// <summary>
    /// The loading screen as a curtain (template <see cref="SceneLoader.CurtainTemplatePath"/>): it covers the start-up and every change of
    /// level scene until the new level is ready, with a pickaxe turning over the island while the level loads.
    /// </summary>
    public static GameObject BuildCurtain(Runtime runtime)
    {
        var curtain = new GameObject(runtime, "LoadingCurtain");
        var camera = curtain.CreateChild("Main Camera").AddComponent<Camera>();
        camera.FieldOfView = 45f;
        // Below every level camera: it draws only while no level has a camera yet.
        camera.Depth = -100f;
        camera.Transform.Position = new Vector3(0f, 2.1f, -10.5f);
        camera.Transform.Rotation = MathUtil.FromEuler(9f, 0f, 0f);

        var rig = curtain.CreateChild("Rig", camera.Transform.Position);
        rig.Transform.Rotation = camera.Transform.Rotation;
        var stage = rig.CreateChild("Stage");
        var inverse = Quaternion.Inverse(camera.Transform.Rotation);
        stage.Transform.LocalRotation = inverse;
        stage.Transform.LocalPosition = -Vector3.Transform(camera.Transform.Position, inverse);
        BuildIsland(stage);
        BuildClouds(stage);
        BuildPickaxe(stage);
        UiLayers.SetLayerRecursively(stage, UiLayers.UI);

        var (backdrop, catcher) = BuildBackdrop(curtain);
        var screen = LoadingLabelBuilder.Build(runtime, DeviceLanguage.Of(runtime).Code);
        screen.Transform.SetParent(curtain.Transform, false);
        screen.GetComponent<Canvas>()!.SortOrder = CurtainOrder + 1;
        AddTitle(screen.GameObject);
        var screenFade = screen.GameObject.AddComponent<CanvasGroup>();
        screenFade.BlocksRaycasts = false;

        curtain.AddComponent<LoadingCurtain>().Author(new LoadingCurtainLook
        {
            Camera = camera,
            Rig = rig.Transform,
            Screens = [backdrop, screenFade],
            PressCatcher = catcher,
        });
        return curtain;
    }

    /// <summary>The loading sky as a screen over everything the level draws behind the curtain, and a catcher of
    /// presses over it.</summary>
    private static (CanvasGroup Fade, Image Catcher) BuildBackdrop(GameObject curtain)
    {
        var go = curtain.CreateChild("Backdrop");
        go.AddComponent<Canvas>().SortOrder = CurtainOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        var size = scaler.ReferenceResolution;
        const int Bands = 64;
        var band = size.Y / Bands;
        // Stacks the gradient from the bottom up in flat stripes, each coloured at its middle: the
        // lowest lies 0.5 / 64 of the way from SkyBottom to SkyTop. Each stripe is one unit taller
        // than its share, so neighbours overlap and no seam shows, and reaches 100 units past the
        // reference width on either side.
        for (var i = 0; i < Bands; i++)
        {
            var colour = Color.Lerp(SkyBottom, SkyTop, (i + 0.5f) / Bands);
            var stripe = UiKit.Icon(go, "Sky", null, new Vector2(0.5f, 0f), new Vector2(0f, (i + 0.5f) * band), new Vector2(size.X + 200f, band + 1f), colour);
            stripe.RaycastTarget = false;
        }

        // Invisible, yet it takes the presses while the level gets ready. LoadingCurtain clears
        // its RaycastTarget as soon as the level can play, even if the screens still have to stay
        // for MinSeconds.
        var catcher = UiKit.Icon(go, "PressCatcher", null, new Vector2(0.5f, 0.5f), Vector2.Zero, size + new Vector2(200f, 200f), Color.Clear);
        var fade = go.AddComponent<CanvasGroup>();
        return (fade, catcher);
    }
    private static void BuildIsland(GameObject stage)
    {
        // The layers meet without a gap: the grass spans y from 0.01 down to -0.25, and the dirt
        // goes on from -0.25 to -1.15.
        var island = stage.CreateChild("Island");
        island.Transform.LocalPosition = new Vector3(0f, -0.2f, 0f);
        Part(island, "Grass", PrimitiveShape.Cube, GrassColor, new Vector3(0f, -0.12f, 0f), new Vector3(4.1f, 0.26f, 2.3f), outline: true);
        Part(island, "Dirt", PrimitiveShape.Cube, DirtColor, new Vector3(0f, -0.7f, 0f), new Vector3(3.85f, 0.9f, 2.05f), outline: true);
        var rock = Part(island, "Rock", PrimitiveShape.Cone, RockColor, new Vector3(0f, -1.85f, 0f), new Vector3(3.0f, 1.4f, 1.6f), outline: false);
        rock.Transform.LocalRotation = MathUtil.FromEuler(0f, 0f, 180f);

        var colors = new[] { Color.FromHex("#FFC93C"), Color.FromHex("#EC6F4B"), Color.FromHex("#5BC0EB") };
        for (var i = 0; i < colors.Length; i++)
        {
            var x = (i - 1) * 1.2f;
            var shadow = Part(island, "Shadow " + i, PrimitiveShape.Cylinder, ShadowColor, new Vector3(x, 0.02f, 0f), new Vector3(0.95f, 0.01f, 0.95f), outline: false);
            var block = Part(island, "Block " + i, PrimitiveShape.Cube, colors[i], new Vector3(x, 0.4f, 0f), new Vector3(0.8f), outline: true);
            var hop = block.GameObject.AddComponent<LoadingHop>();
            // LoadingHop rewrites position and scale at each update, so these values, not those
            // given to Part, decide where the block stands: 0.41 - 0.8 / 2 = 0.01, the top of the
            // grass.
            hop.RestPosition = new Vector3(x, 0.41f, 0f);
            hop.RestScale = 0.8f;
            // Each block hops 0.2 seconds after the one before it. The third starts at -0.4, which
            // LoadingHop wraps to 1.1 of its 1.5 second period, a moment of rest.
            hop.Phase = -0.2f * i;
            hop.Shadow = shadow.Transform;
            hop.ShadowScale = shadow.Transform.LocalScale;
        }
    }

    /// <summary>
    /// The progress mark: a pickaxe over the island, turning round in the picture's plane while the level loads. Its
    /// holder faces the turning axis towards the camera, so the turn about the pickaxe's own x axis reads as a wheel.
    /// </summary>
    private static void BuildPickaxe(GameObject stage)
    {
        var holder = stage.CreateChild("PickaxeHolder", new Vector3(0f, 2.05f, 0f));
        holder.Transform.LocalScale = new Vector3(0.5f);
        holder.Transform.LocalRotation = MathUtil.FromEuler(0f, 90f, 0f);
        var pickaxe = holder.CreateChild("Pickaxe");
        Part(pickaxe, "Handle", PrimitiveShape.Cylinder, HandleColor, new Vector3(0f, -0.15f, 0f), new Vector3(0.14f, 1.3f, 0.14f), outline: true);
        Part(pickaxe, "Head", PrimitiveShape.Cube, MetalColor, new Vector3(0f, 0.5f, 0f), new Vector3(0.2f, 0.2f, 0.62f), outline: true);
        var back = Part(pickaxe, "Point", PrimitiveShape.Cone, MetalColor, new Vector3(0f, 0.42f, -0.52f), new Vector3(0.2f, 0.5f, 0.2f), outline: true);
        back.Transform.LocalRotation = MathUtil.FromEuler(-105f, 0f, 0f);
        var front = Part(pickaxe, "Point", PrimitiveShape.Cone, MetalColor, new Vector3(0f, 0.42f, 0.52f), new Vector3(0.2f, 0.5f, 0.2f), outline: true);
        front.Transform.LocalRotation = MathUtil.FromEuler(105f, 0f, 0f);
        pickaxe.AddComponent<PickLoad>();
    }

    private static void BuildClouds(GameObject stage)
    {
        // Farther clouds are larger and slower, which gives the sky depth. With CloudDrift's
        // default band of 18 units, the nearest takes 18 / 0.3 = 60 seconds to come round.
        BuildCloud(stage, new Vector3(-3.4f, 4.6f, 9f), 0.8f, 0.3f);
        BuildCloud(stage, new Vector3(3.6f, 2.9f, 12f), 1.0f, 0.2f);
        BuildCloud(stage, new Vector3(1.2f, 7.2f, 16f), 1.2f, 0.14f);
    }

    private static void BuildCloud(GameObject stage, Vector3 position, float size, float speed)
    {
        var cloud = stage.CreateChild("Cloud", position);
        // The scale sizes the puffs and their spacing together, and CloudDrift moves this parent,
        // so the cloud keeps its shape.
        cloud.Transform.LocalScale = new Vector3(size);
        cloud.AddComponent<CloudDrift>().Speed = speed;
        Part(cloud, "Puff", PrimitiveShape.Sphere, CloudColor, new Vector3(0f, 0f, 0f), new Vector3(1.6f, 0.9f, 0.9f), outline: false);
        Part(cloud, "Puff", PrimitiveShape.Sphere, CloudColor, new Vector3(-0.85f, -0.2f, 0.1f), new Vector3(1.1f, 0.65f, 0.7f), outline: false);
        Part(cloud, "Puff", PrimitiveShape.Sphere, CloudColor, new Vector3(0.9f, -0.15f, 0.1f), new Vector3(1.2f, 0.7f, 0.7f), outline: false);
    }

    private static MeshRenderer Part(GameObject parent, string name, PrimitiveShape shape, Color color, Vector3 localPosition, Vector3 localScale, bool outline)
    {
        var go = parent.CreateChild(name, localPosition);
        go.Transform.LocalScale = localScale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        renderer.Outline = outline;
        return renderer;
    }

    /// <summary>The game's name near the top, over a soft shadow a few pixels down and right.</summary>
    private static void AddTitle(GameObject canvas)
    {
        var at = new Vector2(540f, 1490f);
        var size = new Vector2(1000f, 240f);
        // Added before the title so that the title is drawn over it.
        UiKit.Text(canvas, "Title Shadow", "Burrow", Vector2.Zero, at + new Vector2(6f, -8f), size, 170f, new Color(0.1f, 0.2f, 0.35f, 0.45f));
        UiKit.Text(canvas, "Title", "Burrow", Vector2.Zero, at, size, 170f, Color.White);
    }
}
