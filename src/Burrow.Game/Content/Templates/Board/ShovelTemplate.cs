/*
 * Turns one row of shovel level data into a price entry and a template that builds the complete
 * shovel object. Register stores both under the same prefab path; Build runs when the template's
 * factory is called and works from the captured level and looks. It creates the visuals first,
 * then the physics and dig component, then the coin timer and effect, because MergebleObject comes
 * last and is handed the pieces made before it. The helpers each build one subtree and return the
 * component that the final wiring needs.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Rendering;
using Burrow.Engine.Rendering.Particles;
using Burrow.Engine.UI;
using Burrow.Game.Board;
using Burrow.Game.Dig.Shovels;
using Burrow.Game.Dig.Timers;
using Burrow.Game.StaticData;

namespace Burrow.Game.Content.Templates.Board;

/// <summary>
/// A shovel of one level: the kind's model with an outline, the level badge, merge particles, the periodic coin
/// effect, a kinematic body with a trigger volume, the dig component of its kind and the level's price.
/// </summary>
internal static class ShovelTemplate
{
    /// <summary>Seconds between two coin effects of a shovel on the board.</summary>
    public const float CoinInterval = 5f;

    private static readonly Color BadgeColor = Color.FromHex("#2B3A55E6");
    /// <summary>
    /// Applied to the shape and not to the root, so badge, trigger and effects keep their own
    /// sizes. A 0.76 tall model becomes about 1.03.
    /// </summary>
    private const float ModelScale = 1.35f;
    private const float ModelTilt = -28f;
    private static readonly Color CoinColor = Color.FromHex("#FFC83D");

    /// <summary>
    /// Only stores data and a factory. The kind is not checked here: an unknown one throws on the
    /// first build from the template, not at registration.
    /// </summary>
    public static void Register(Runtime runtime, CellContentConfig config, ShovelLevel level, Dig.DigLooks looks)
    {
        ShovelPrices.Of(runtime).Register(config.CellContentPrefab, level.Price);
        runtime.Templates.Register(config.CellContentPrefab, r => Build(r, config.Id, level, looks));
    }

    /// <summary>
    /// Builds one shovel. The id names the object with at least two digits, so 7 gives "Shovel07",
    /// and is also the number shown on the badge and in the coin text.
    /// </summary>
    public static GameObject Build(Runtime runtime, int id, ShovelLevel level, Dig.DigLooks looks)
    {
        var root = new GameObject(runtime, $"Shovel{id:00}");
        var blade = Color.FromHex(level.Color);
        var accent = Color.FromHex(level.AccentColor);

        var model = root.CreateChild("Model");
        // The appear and disappear routines drive the model's own scale from 0 to 1, so the size and the tilt that
        // make the shovel fill its cell live one level down.
        var shape = model.CreateChild("Shape");
        shape.Transform.LocalScale = new Vector3(ModelScale, ModelScale, ModelScale);
        shape.Transform.LocalEulerAngles = new Vector3(0f, 0f, ModelTilt);
        var parts = new List<MeshRenderer>();
        // Fills the list in build order, handle first; the loop below depends on this having run.
        ShovelModels.Build(shape, level.Kind, blade, accent, parts);
        var outline = model.AddComponent<ModelOutline>();
        for (var i = 0; i < parts.Count; i++)
        {
            outline.AddPart(parts[i]);
        }

        // The highlighter works through the outline, so the outline component must exist before
        // it.
        var highlighter = model.AddComponent<Highlighter>();
        highlighter.Author(outline, 3f, 0f);

        var grade = Badge(root, id);
        var mergeParticles = MergeBurst(root, blade);

        // Kinematic, so forces and collisions do not push the shovel about; the trigger reports
        // overlaps without blocking anything. The box sits on the root and is therefore untouched
        // by the model's scale and tilt.
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = level.Mass;
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(0.7f, 0.9f, 0.4f);
        var shovel = AddKind(root, level.Kind);
        // The dig side gets the inner shape, while the merge piece below gets the outer model,
        // whose scale the appear and disappear routines drive. Swapping them would let those
        // routines overwrite ModelScale.
        Dig.ShovelDigParts.Author(shovel, shape, body, trigger, level, looks);

        // Created before the coin effect because the effect is wired to this same timer, and the
        // piece then receives both.
        var timer = root.AddComponent<TimerPartikleUp>();
        timer.Author(CoinInterval);
        var incam = CoinEffect(root, id, timer);

        var piece = root.AddComponent<MergebleObject>();
        piece.SetId(id);
        piece.Author(model.Transform, highlighter, grade, shovel, level.Price, mergeParticles, timer, incam);
        return root;
    }

    /// <summary>
    /// Picks the dig behaviour. The names must stay in step with the cases in ShovelModels.Build: a
    /// kind added only here would dig properly but wear the golden look. For an unknown name such
    /// as "Spade" the exception carries the data file, the field and the text "'Spade' is no shovel
    /// kind".
    /// </summary>
    private static Shovel AddKind(GameObject root, string kind) => kind switch
    {
        "WoodenShovel" => root.AddComponent<WoodenShovel>(),
        "SandShovel" => root.AddComponent<SandShovel>(),
        "ClayShovel" => root.AddComponent<ClayShovel>(),
        "CoalShovel" => root.AddComponent<CoalShovel>(),
        "BitonShovel" => root.AddComponent<BitonShovel>(),
        "IceShovel" => root.AddComponent<IceShovel>(),
        "CrystalShovel" => root.AddComponent<CrystalShovel>(),
        "GoldenShovel" => root.AddComponent<GoldenShovel>(),
        _ => throw new ContentException(ContentFiles.FileName(ShovelLevelTable.DataPath), nameof(ShovelLevel.Kind), $"'{kind}' is no shovel kind"),
    };

    /// <summary>The level badge in front of the blade: a dark disc with the level in white.</summary>
    private static Label Badge(GameObject root, int id)
    {
        // A child of the root, so it stays upright and full size while the model tilts and scales.
        // Negative z brings it in front of the blade. At 0.0035 units per pixel the 84 pixel disc
        // is about 0.29 units wide.
        var badge = root.CreateChild("Grade", new Vector3(0.24f, -0.3f, -0.3f));
        var canvas = badge.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.WorldUnitsPerPixel = 0.0035f;
        canvas.RectTransform.SizeDelta = new Vector2(84, 84);
        var disc = UiChild(badge, "Disc").AddComponent<Image>();
        disc.Sprite = Sprites.Circle;
        disc.Color = BadgeColor;
        disc.RaycastTarget = false;
        // Added after the disc so that the number lies over it.
        var label = UiChild(badge, "Text").AddComponent<Label>();
        label.FontSize = 52;
        label.Bold = true;
        label.Color = Color.White;
        label.Text = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return label;
    }

    /// <summary>
    /// A single burst, started by whoever holds the returned system because it does not play on its
    /// own. The 36 particles fit the cap of 48, and the longest lifetime equals the 0.8 second
    /// duration.
    /// </summary>
    private static ParticleSystem MergeBurst(GameObject root, Color blade)
    {
        var fx = root.CreateChild("MergeParticles").AddComponent<ParticleSystem>();
        fx.PlayOnAwake = false;
        fx.Shape = ParticleShape.Cube;
        fx.MaxParticles = 48;
        fx.Duration = 0.8f;
        fx.Bursts = [new ParticleBurst(0f, 36)];
        fx.SpreadAngle = 180f;
        fx.StartSpeed = new Vector2(1.5f, 3.5f);
        fx.Lifetime = new Vector2(0.4f, 0.8f);
        fx.GravityModifier = 0.6f;
        fx.StartSize = 0.12f;
        fx.EndSize = 0.02f;
        fx.StartColor = Color.FromHex("#FFE066");
        // The blade's colour with zero alpha, so the particles drift towards the shovel's own
        // colour while fading out.
        fx.EndColor = new Color(blade.R, blade.G, blade.B, 0f);
        return fx;
    }

    /// <summary>The coin effect: a sparkle, the level number over the shovel and a coin that flies off.</summary>
    private static IncamEffect CoinEffect(GameObject root, int id, TimerPartikleUp timer)
    {
        // Shares the coin's x and y but sits 0.1 further back. The burst of 10 stays under the cap
        // of 12.
        var sparkle = root.CreateChild("CoinSparkle", new Vector3(0f, 0.3f, -0.2f)).AddComponent<ParticleSystem>();
        sparkle.PlayOnAwake = false;
        sparkle.MaxParticles = 12;
        sparkle.Duration = 0.5f;
        sparkle.Bursts = [new ParticleBurst(0f, 10)];
        sparkle.SpreadAngle = 70f;
        sparkle.StartSpeed = new Vector2(0.6f, 1.4f);
        sparkle.Lifetime = new Vector2(0.3f, 0.6f);
        sparkle.StartSize = 0.06f;
        sparkle.EndSize = 0.01f;
        sparkle.StartColor = CoinColor;
        sparkle.EndColor = new Color(1f, 1f, 1f, 0f);

        var textObject = root.CreateChild("CoinText", new Vector3(0f, 0.55f, -0.3f));
        var textCanvas = textObject.AddComponent<Canvas>();
        textCanvas.RenderMode = CanvasRenderMode.WorldSpace;
        textCanvas.WorldUnitsPerPixel = 0.004f;
        textCanvas.RectTransform.SizeDelta = new Vector2(120, 60);
        var text = UiChild(textObject, "Text").AddComponent<Label>();
        text.FontSize = 44;
        text.Bold = true;
        // Alpha zero keeps the number invisible until something raises it; the coin below starts
        // the same way. Without this, both would show on a resting shovel.
        text.Color = new Color(CoinColor.R, CoinColor.G, CoinColor.B, 0f);
        text.Text = id.ToString(System.Globalization.CultureInfo.InvariantCulture);

        var coinObject = root.CreateChild("Coin", new Vector3(0f, 0.3f, -0.3f));
        var coinCanvas = coinObject.AddComponent<Canvas>();
        coinCanvas.RenderMode = CanvasRenderMode.WorldSpace;
        coinCanvas.WorldUnitsPerPixel = 0.004f;
        coinCanvas.RectTransform.SizeDelta = new Vector2(48, 48);
        var coin = UiChild(coinObject, "Image").AddComponent<Image>();
        coin.Sprite = Sprites.Circle;
        coin.Color = new Color(CoinColor.R, CoinColor.G, CoinColor.B, 0f);
        coin.RaycastTarget = false;

        var effect = root.AddComponent<IncamEffect>();
        // The coin goes in twice: the image carries its colour, while the transform is that of the
        // canvas object above it, which moves the coin as a whole.
        effect.Author(text, sparkle, timer, coin, coinObject.Transform, 0.2f, 0.6f);
        return effect;
    }

    /// <summary>A child element filling its world canvas.</summary>
    private static GameObject UiChild(GameObject parent, string name)
    {
        var child = parent.CreateChild(name);
        // The rect is added and stretched before the callers attach an image or label, so the
        // graphic takes its size from the canvas's SizeDelta.
        child.AddComponent<RectTransform>().Stretch();
        return child;
    }
}
