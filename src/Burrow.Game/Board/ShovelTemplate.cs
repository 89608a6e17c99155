/*
 * Turns one shovel level's data into a template that the runtime can build on demand. Register
 * resolves the model kind and palette, records the price, and stores a factory under the content's
 * prefab path; that factory calls Build with the looks gathered at registration. Build assembles
 * the object tree from the bottom up: the helpers make the model, badge, coin effect and merge
 * pop, and their results are handed to MergebleObject at the end. The trigger, the coin timer and
 * the tilted shape are shared by several of these components, so each is created before the
 * components that refer to it.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Rendering;
using Burrow.Engine.Rendering.Particles;
using Burrow.Engine.UI;
using Burrow.Game.Dig.Shovels;
using Burrow.Game.Dig.Timers;
using Burrow.Game.Localisation;
using Burrow.Game.StaticData;

namespace Burrow.Game.Board;

/// <summary>
/// A shovel of one level: the kind's model with an outline, the level badge, merge particles, the periodic coin
/// effect, a kinematic body with a trigger volume, the dig component of its kind and the level's price.
/// </summary>
internal static class ShovelTemplate
{
    /// <summary>Seconds between two coin effects of a shovel on the board.</summary>
    public const float CoinInterval = 5f;

    /// <summary>
    /// Sets the badge canvas's resolution, not its size on the board, which comes from the look
    /// table's BadgeSize. The font size and shadow offsets below are in these pixels, so changing
    /// this number alone changes their proportion to the discs.
    /// </summary>
    private const float BadgePixels = 120f;
    private static readonly Color BadgeShadow = new(0f, 0f, 0f, 0.35f);
    private static readonly Color CoinColor = Color.FromHex("#FFC83D");

    /// <summary>
    /// Both look-ups come before either registration, so a missing model or palette throws here and
    /// leaves neither a price nor a template behind.
    /// </summary>
    public static void Register(Runtime runtime, CellContentConfig config, ShovelLevel level, ShovelLookTable looks, BoardLook board, Dig.Shovels.DigLooks dig)
    {
        var file = ContentFiles.FileName(ShovelLookTable.DataPath);
        var kind = looks.ForKind(level.Kind) ?? throw new ContentException(file, nameof(ShovelLookTable.Kinds), $"has no model for '{level.Kind}'");
        var palette = looks.ForLevel(config.Id) ?? throw new ContentException(file, nameof(ShovelLookTable.Levels), $"has no palette for shovel level {config.Id}");
        // The price uses the same key as the template, because ShovelPrices.For looks a config up
        // by its prefab path; under another key it would return the default price.
        ShovelPrices.Of(runtime).Register(config.CellContentPrefab, level.Price);
        // Nothing is built yet: the lambda keeps the resolved looks, and the object tree and its
        // colours are made when the factory runs.
        runtime.Templates.Register(config.CellContentPrefab, r => Build(r, config.Id, level, new ShovelLooks(looks, kind, palette, board, dig)));
    }

    public static GameObject Build(Runtime runtime, int id, ShovelLevel level, ShovelLooks look)
    {
        var (looks, kind, palette, board, dig) = look;
        var root = new GameObject(runtime, $"Shovel{id:00}");
        var blade = Color.FromHex(palette.Blade);

        var model = root.CreateChild("Model");
        // The appear and disappear routines drive the model's own scale from 0 to 1, so the size and the tilt that
        // make the shovel fill its cell live one level down.
        var shape = model.CreateChild("Shape", new Vector3(Pair(looks.ModelOffset, 0), Pair(looks.ModelOffset, 1), 0f));
        shape.Transform.LocalScale = new Vector3(looks.ModelScale);
        shape.Transform.LocalEulerAngles = new Vector3(0f, 0f, looks.ModelTilt);
        var parts = new List<MeshRenderer>();
        // Fills the list with just the drawn parts whose Outline flag is set; the others get no
        // highlight shell.
        ShovelModels.Build(shape, kind, palette, parts);
        var outline = model.AddComponent<ModelOutline>();
        for (var i = 0; i < parts.Count; i++)
        {
            // AddPart hangs each shell under its part, so the shell follows the part's scale and
            // tilt. The line width is still 0 here, which leaves the shells inactive.
            outline.AddPart(parts[i]);
        }

        var highlighter = model.AddComponent<Highlighter>();
        // A rest width of 0 makes ModelOutline deactivate its shells instead of drawing them at
        // zero thickness.
        highlighter.Author(new Highlighter.Authoring { Outline = outline, HighlightWidth = looks.HighlightOutlineWidth, RestWidth = 0f });

        var grade = Badge(root, id, looks, palette);
        var mergeParticles = board.MergeBurst.Build(root, "MergeParticles", Vector3.Zero, blade);

        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = level.Mass;
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(0.7f, 0.9f, 0.4f);
        var shovel = ShovelTypes.Add(root, level.Kind);
        Dig.Shovels.ShovelDigParts.Author(shovel, shape, body, trigger, level, dig);

        var timer = root.AddComponent<TimerPartikleUp>();
        timer.Author(CoinInterval);
        var incam = CoinEffect(root, id, timer, board);

        var pop = Pop(root, shape.Transform, id, board);

        var piece = root.AddComponent<MergebleObject>();
        piece.SetId(id);
        piece.Author(new MergebleObject.Authoring
        {
            Model = model.Transform,
            Highlighter = highlighter,
            GradeText = grade,
            Shovel = shovel,
            Price = level.Price,
            MergeParticles = mergeParticles,
            CoinTimer = timer,
            CoinEffect = incam,
        });
        // Held, the trigger's face shrinks from 0.7 × 0.9 to 0.2 × 0.2 while its depth stays 0.4.
        // The depth is read from the trigger, so the trigger's size must be set before this point.
        piece.AuthorFeedback(new ShovelFeedback
        {
            DragCollider = trigger,
            HeldColliderSize = new Vector3(0.2f, 0.2f, trigger.Size.Z),
            DragLift = board.DragLift,
            Pop = pop,
        });
        return root;
    }

    /// <summary>The level badge at the cell's lower right, in front of the blade: the level in large white figures
    /// with a soft shadow, on a disc of the level's colour inside a ring (gold on the finer level of a kind).</summary>
    private static Label Badge(GameObject root, int id, ShovelLookTable looks, ShovelLevelLook palette)
    {
        // An offset that does not have exactly three numbers is replaced as a whole by the default
        // position. Negative z is towards the viewer, since the outline shells sit behind their
        // parts at positive z.
        var at = looks.BadgeOffset.Length == 3 ? new Vector3(looks.BadgeOffset[0], looks.BadgeOffset[1], looks.BadgeOffset[2]) : new Vector3(0.3f, -0.3f, -0.35f);
        var badge = root.CreateChild("Grade", at);
        var canvas = badge.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.WorldUnitsPerPixel = looks.BadgeSize / BadgePixels;
        canvas.RectTransform.SizeDelta = new Vector2(BadgePixels, BadgePixels);
        // The layers are created from back to front: the ring is a full disc, and the smaller disc
        // over it leaves just its rim showing.
        Disc(badge, "Shadow", new Vector2(4f, -6f), 1f, BadgeShadow);
        Disc(badge, "Ring", Vector2.Zero, 1f, Color.FromHex(palette.BadgeRing));
        Disc(badge, "Disc", Vector2.Zero, 0.8f, Color.FromHex(palette.Badge));
        var text = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var shade = UiChild(badge, "TextShadow").AddComponent<Label>();
        shade.RectTransform.AnchoredPosition = new Vector2(3f, -4f);
        FigureStyle(shade, text, BadgeShadow);
        var label = UiChild(badge, "Text").AddComponent<Label>();
        FigureStyle(label, text, Color.White);
        return label;
    }

    /// <summary>
    /// The size is a fraction of the badge's width. For 0.8 the inset is 120 × 0.2 × 0.5 = 12
    /// pixels on each side, leaving a disc 96 pixels wide; for 1 the inset is 0.
    /// </summary>
    private static void Disc(GameObject badge, string name, Vector2 offset, float size, Color colour)
    {
        var disc = UiChild(badge, name).AddComponent<Image>();
        disc.Sprite = Sprites.Circle;
        disc.Color = colour;
        disc.RaycastTarget = false;
        var inset = BadgePixels * (1f - size) * 0.5f;
        disc.RectTransform.Stretch(inset);
        disc.RectTransform.AnchoredPosition = offset;
    }

    private static void FigureStyle(Label label, string text, Color colour)
    {
        label.FontSize = 70;
        label.Bold = true;
        label.BestFit = true;
        label.Color = colour;
        label.Text = text;
    }

    /// <summary>
    /// A missing number counts as 0, so a short or empty model offset leaves the shape centred on
    /// that axis; numbers past the second are not read.
    /// </summary>
    private static float Pair(float[] values, int index) => index < values.Length ? values[index] : 0f;

    /// <summary>The merge pop: a flash and a ring on world canvases in front of the model, and the rising level text.</summary>
    private static MergePop Pop(GameObject root, Transform shape, int id, BoardLook board)
    {
        // The pop is layered by depth: the ring at -0.2, the flash at -0.45 and the words at -0.6,
        // nearest the viewer.
        var flash = WorldImage(root, "PopFlash", new Vector3(0f, -0.05f, -0.45f), 0.9f, Sprites.Circle, Color.FromHex(board.FlashColor));
        var ring = WorldImage(root, "PopRing", new Vector3(0f, -0.05f, -0.2f), 0.9f, Sprites.Ring, Color.FromHex(board.RingColor));
        var textObject = root.CreateChild("PopLevel", new Vector3(0f, 0.3f, -0.6f));
        var canvas = textObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.WorldUnitsPerPixel = 0.0045f;
        canvas.RectTransform.SizeDelta = new Vector2(360, 110);
        var shade = UiChild(textObject, "Shadow").AddComponent<Label>();
        shade.RectTransform.AnchoredPosition = new Vector2(4f, -6f);
        PopStyle(shade, new Color(0.25f, 0.12f, 0f, 0.7f));
        shade.ShowPhrase(board.LevelUpPhrase, id);
        var text = UiChild(textObject, "Text").AddComponent<Label>();
        PopStyle(text, Color.FromHex(board.LevelUpColor));
        text.ShowPhrase(board.LevelUpPhrase, id);
        // One group on the parent covers both the words and their shadow, so they fade together.
        var fade = textObject.AddComponent<CanvasGroup>();
        fade.BlocksRaycasts = false;
        var pop = root.AddComponent<MergePop>();
        // The pop receives the inner shape, not the model above it, whose scale the appear and
        // disappear routines drive. The words' half height is in world units: 110 × 0.0045 × 0.5 =
        // 0.2475.
        pop.Author(new MergePopLook { Shape = shape, Flash = flash, Ring = ring, LevelUp = fade, WordsHalfHeight = canvas.RectTransform.SizeDelta.Y * canvas.WorldUnitsPerPixel * 0.5f });
        return pop;
    }

    private static void PopStyle(Label label, Color colour)
    {
        label.FontSize = 84;
        label.Bold = true;
        label.BestFit = true;
        label.Color = colour;
    }

    /// <summary>
    /// The canvas is 128 pixels wide at size / 128 units per pixel, so the image spans exactly the
    /// given size in world units.
    /// </summary>
    private static Image WorldImage(GameObject root, string name, Vector3 at, float size, Sprite sprite, Color colour)
    {
        var go = root.CreateChild(name, at);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.WorldUnitsPerPixel = size / 128f;
        canvas.RectTransform.SizeDelta = new Vector2(128, 128);
        var image = UiChild(go, "Image").AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = colour;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The coin effect: a sparkle, and a coin stamped with the shovel's level that flies off into the piggy bank.</summary>
    private static IncamEffect CoinEffect(GameObject root, int id, TimerPartikleUp timer, BoardLook board)
    {
        var sparkle = board.CoinSparkle.Build(root, "CoinSparkle", new Vector3(0f, 0.3f, -0.2f), CoinColor);

        const float coinPixels = 100f;
        var coinObject = root.CreateChild("Coin", new Vector3(0f, 0.35f, -0.3f));
        var coinCanvas = coinObject.AddComponent<Canvas>();
        coinCanvas.RenderMode = CanvasRenderMode.WorldSpace;
        coinCanvas.WorldUnitsPerPixel = board.CoinSize / coinPixels;
        coinCanvas.RectTransform.SizeDelta = new Vector2(coinPixels, coinPixels);
        var coin = UiChild(coinObject, "Image").AddComponent<Image>();
        coin.Sprite = Sprites.Circle;
        // The coin, like its figure below, starts with zero alpha and stays invisible until its
        // alpha is raised; the colour channels are already final.
        coin.Color = new Color(CoinColor.R, CoinColor.G, CoinColor.B, 0f);
        coin.RaycastTarget = false;

        var figure = Color.FromHex(board.CoinFigureColor);
        var text = UiChild(coinObject, "Level").AddComponent<Label>();
        text.FontSize = coinPixels * 0.72f;
        text.Bold = true;
        text.BestFit = true;
        text.Color = new Color(figure.R, figure.G, figure.B, 0f);
        text.Text = id.ToString(System.Globalization.CultureInfo.InvariantCulture);

        var effect = root.AddComponent<IncamEffect>();
        effect.Author(new IncamEffect.Authoring
        {
            Level = text,
            Sparkle = sparkle,
            Timer = timer,
            Coin = coin,
            CoinCanvas = coinObject.Transform,
            FadeSeconds = board.CoinFadeSeconds,
            FlightSeconds = board.CoinFlightSeconds,
        });
        return effect;
    }

    /// <summary>A child element filling its world canvas.</summary>
    private static GameObject UiChild(GameObject parent, string name)
    {
        var child = parent.CreateChild(name);
        child.AddComponent<RectTransform>().Stretch();
        return child;
    }
}
