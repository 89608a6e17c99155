/*
 * Builds a scene of hard-coded samples: a camera tilted over a labelled cube with a looping
 * particle burst, then a screen canvas whose header and body panels hold text, fills, buttons and
 * icons. Build runs from top to bottom, and each helper attaches its new object to the parent
 * passed in, so parents have to be made first. Panel and Icon size what they create, whereas Text
 * leaves that to a following Place or Stretch. Once Build returns, the button's click listener is
 * the only code here that still runs.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Audio;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.Rendering.Particles;
using Burrow.Engine.UI;

namespace Burrow.Scenes;

/// <summary>
/// The interface toolkit at a glance: panels, a button counting its clicks, horizontal and radial fills, English and
/// Russian labels at three sizes, a row of icons, a particle burst and a world-space label over a cube.
/// </summary>
public static class UiTestScene
{
    public static void Build(Runtime runtime)
    {
        var camera = new GameObject(runtime, "Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 2.2f, -7f);
        camera.Transform.LocalEulerAngles = new Vector3(23f, 0f, 0f);

        var cube = new GameObject(runtime, "Cube");
        cube.AddComponent<MeshRenderer>().Color = Color.FromHex("#C8843C");
        cube.Transform.Position = new Vector3(0f, 0.5f, 0f);
        cube.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);

        var worldLabel = new GameObject(runtime, "Cube Label");
        worldLabel.Transform.Position = new Vector3(0f, 1.45f, 0f);
        var worldCanvas = worldLabel.AddComponent<Canvas>();
        worldCanvas.RenderMode = CanvasRenderMode.WorldSpace;
        // Scales canvas pixels to world units: 240 x 90 pixels become a label 1.2 units wide and
        // 0.45 high.
        worldCanvas.WorldUnitsPerPixel = 0.005f;
        worldCanvas.RectTransform.SizeDelta = new Vector2(240, 90);
        var tag = Panel(runtime, worldLabel, "Tag", Vector2.Zero, new Vector2(240, 90), Color.FromHex("#1E2A38D8"), 30);
        // Replaces the fixed placement Panel gave it, so the tag fills its canvas.
        tag.GetComponent<RectTransform>()!.Stretch();
        Text(tag, "+25 ₽", 48, Color.White, bold: true).GetComponent<RectTransform>()!.Stretch();

        var fx = new GameObject(runtime, "Burst").AddComponent<ParticleSystem>();
        // Keeps the system from starting by itself; Play is called below, after the settings are
        // in place.
        fx.PlayOnAwake = false;
        fx.Transform.Position = new Vector3(0f, 1f, 0f);
        fx.Shape = ParticleShape.Cube;
        fx.MaxParticles = 200;
        fx.Duration = 1.5f;
        fx.Looping = true;
        // One burst of 40 at the start of each 1.5 second loop. Particles live 1.4 seconds at
        // most, so a burst has died out before the next, and the limit of 200 is not reached.
        fx.Bursts = new[] { new ParticleBurst(0f, 40) };
        fx.SpreadAngle = 60f;
        fx.StartSpeed = new Vector2(2.5f, 5f);
        fx.Lifetime = new Vector2(0.8f, 1.4f);
        fx.StartSize = 0.14f;
        fx.EndSize = 0.04f;
        fx.StartColor = Color.FromHex("#FFD34D");
        fx.EndColor = Color.FromHex("#FF5A1F00");
        fx.Play();

        var canvasObject = new GameObject(runtime, "Canvas");
        // The render mode keeps its default here. Icon and Place measure from the canvas corner
        // only when that mode is ScreenOverlay, and the header and body positions below rely on
        // it.
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();

        // A direct child of the screen canvas, so its position counts from the corner: centred on
        // x 540 and 1000 wide, it spans 40 to 1040. Vertically it takes 1650 to 1900 and the body
        // 50 to 1070, leaving the band between them open for the cube.
        var header = Panel(runtime, canvasObject, "Header", new Vector2(540, 1775), new Vector2(1000, 250), Color.FromHex("#24324A"), 36);
        // The header carries no canvas of its own, so this offset counts from the header's centre,
        // as do those of the other nested items.
        Place(Text(header, "Large 72: Burrow", 72, Color.White, bold: true), new Vector2(0, 55), new Vector2(960, 100));
        Place(Text(header, "Крупно 72: Нора", 72, Color.FromHex("#BFD3F2"), bold: true), new Vector2(0, -55), new Vector2(960, 100));

        var body = Panel(runtime, canvasObject, "Body", new Vector2(540, 560), new Vector2(1000, 1020), Color.FromHex("#F4EEE2"), 40);
        Place(Text(body, "Small text, 28: the quick brown fox jumps over the lazy dog.", 28, Color.FromHex("#3A3A3A"), wrap: true, align: UiAlignment.UpperLeft), new Vector2(0, 440), new Vector2(920, 80));
        Place(Text(body, "Мелкий текст, 28: съешь же ещё этих мягких французских булок.", 28, Color.FromHex("#3A3A3A"), wrap: true, align: UiAlignment.UpperLeft), new Vector2(0, 360), new Vector2(920, 80));
        Place(Text(body, "Medium 44 / Средний 44", 44, Color.FromHex("#24324A")), new Vector2(0, 270), new Vector2(920, 60));

        // A radius of 30 on a height of 60 rounds the ends into half circles.
        var barBack = Panel(runtime, body, "Bar", new Vector2(0, 170), new Vector2(820, 60), Color.FromHex("#D7CCB8"), 30);
        var barFill = Panel(runtime, barBack, "Fill", Vector2.Zero, new Vector2(820, 60), Color.FromHex("#4CB050"), 30);
        barFill.GetComponent<RectTransform>()!.Stretch();
        var fill = barFill.GetComponent<Image>()!;
        fill.FillMethod = ImageFillMethod.Horizontal;
        // The fraction and the "65%" label are separate literals, so change them together; the
        // same goes for the radial fill and its "70%".
        fill.FillAmount = 0.65f;
        Place(Text(barBack, "65%", 36, Color.White, bold: true), Vector2.Zero, new Vector2(820, 60));

        var ringBack = Icon(runtime, body, "Radial Back", Sprites.Circle, new Vector2(-280, -20), new Vector2(220, 220), Color.FromHex("#D7CCB8"));
        var ring = Icon(runtime, ringBack, "Radial Fill", Sprites.Circle, Vector2.Zero, new Vector2(220, 220), Color.FromHex("#E0533D"));
        var radial = ring.GetComponent<Image>()!;
        radial.FillMethod = ImageFillMethod.Radial360;
        radial.FillAmount = 0.7f;
        // Covers the middle of both discs, leaving a ring (220 - 150) / 2 = 35 wide. It has to be
        // added after the fill and share the body panel's colour to pass for a hole.
        Icon(runtime, ringBack, "Radial Hole", Sprites.Circle, Vector2.Zero, new Vector2(150, 150), Color.FromHex("#F4EEE2"));
        Place(Text(ringBack, "70%", 40, Color.FromHex("#24324A"), bold: true), Vector2.Zero, new Vector2(150, 60));

        var (buttonObject, button) = MakeButton(runtime, body, new Vector2(170, -20), new Vector2(440, 150));
        var count = Text(buttonObject, "Clicks: 0", 48, Color.White, bold: true);
        Place(count, Vector2.Zero, new Vector2(420, 140));
        // Captured by the listener below, so the count lives on after Build returns and starts
        // from zero on each build.
        var clicks = 0;
        var countLabel = count.GetComponent<Label>()!;
        var sound = buttonObject.AddComponent<AudioSource>();
        button.OnClick.AddListener(() =>
        {
            clicks++;
            countLabel.Text = $"Clicks: {clicks}";
            sound.PlayOneShot(ClipSynth.Click);
        });

        var (offObject, off) = MakeButton(runtime, body, new Vector2(170, -190), new Vector2(440, 110));
        off.Interactable = false;
        Place(Text(offObject, "Недоступно", 40, Color.White), Vector2.Zero, new Vector2(420, 100));

        var row = Panel(runtime, body, "Icons", new Vector2(0, -360), new Vector2(900, 150), Color.FromHex("#E8DFCE"), 28);
        // The group arranges the icons, which is why they are all given a zero position. Five of
        // 110 with four gaps of 30 take 670 of the row's 900.
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 30;
        layout.ChildAlignment = UiAlignment.MiddleCenter;
        Icon(runtime, row, "Star", Sprites.Star, Vector2.Zero, new Vector2(110, 110), Color.FromHex("#F2B632"));
        Icon(runtime, row, "Check", Sprites.Check, Vector2.Zero, new Vector2(110, 110), Color.FromHex("#4CB050"));
        Icon(runtime, row, "Cross", Sprites.Cross, Vector2.Zero, new Vector2(110, 110), Color.FromHex("#E0533D"));
        Icon(runtime, row, "Play", Sprites.Triangle, Vector2.Zero, new Vector2(110, 110), Color.FromHex("#3D7BE0"));
        Icon(runtime, row, "Ring", Sprites.Ring, Vector2.Zero, new Vector2(110, 110), Color.FromHex("#8A5CD6"));

    }

    /// <summary>
    /// The button component sits on the same object as the panel's image; the object is returned as
    /// well so that callers can attach a label or a sound to it.
    /// </summary>
    private static (GameObject Go, Button Button) MakeButton(Runtime runtime, GameObject parent, Vector2 at, Vector2 size)
    {
        var go = Panel(runtime, parent, "Button", at, size, Color.FromHex("#3D7BE0"), 36);
        return (go, go.AddComponent<Button>());
    }

    private static GameObject Panel(Runtime runtime, GameObject parent, string name, Vector2 at, Vector2 size, Color color, int radius)
    {
        var go = Icon(runtime, parent, name, Sprites.RoundedPanel(radius), at, size, color);
        return go;
    }

    private static GameObject Icon(Runtime runtime, GameObject parent, string name, Sprite sprite, Vector2 at, Vector2 size, Color color)
    {
        var go = new GameObject(runtime, name);
        go.Transform.SetParent(parent.Transform, false);
        var rect = go.AddComponent<RectTransform>();
        // Anchors at the corner under a screen-overlay canvas and at the parent's centre
        // otherwise. A parent with no canvas fails the pattern and gets the centre, as does one
        // with a world-space canvas.
        rect.Place(parent.GetComponent<Canvas>() is { RenderMode: CanvasRenderMode.ScreenOverlay } ? Vector2.Zero : new Vector2(0.5f, 0.5f), at, size);
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return go;
    }

    /// <summary>
    /// Returns the label's object without a size or position; the caller sets them with Place or
    /// Stretch, both of which need the RectTransform added here.
    /// </summary>
    private static GameObject Text(GameObject parent, string text, float size, Color color, bool bold = false, bool wrap = false, UiAlignment align = UiAlignment.MiddleCenter)
    {
        var go = new GameObject(parent.Runtime, "Label");
        go.Transform.SetParent(parent.Transform, false);
        go.AddComponent<RectTransform>();
        var label = go.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        label.Wrap = wrap;
        label.Alignment = align;
        return go;
    }

    /// <summary>
    /// Applies the same anchor rule as Icon to an existing object. It must already have its
    /// RectTransform and its parent, because the parent decides the anchor; with no parent the
    /// centre is used.
    /// </summary>
    private static void Place(GameObject go, Vector2 at, Vector2 size)
    {
        var rect = go.GetComponent<RectTransform>()!;
        var onCanvas = go.Transform.Parent?.GameObject.GetComponent<Canvas>() is { RenderMode: CanvasRenderMode.ScreenOverlay };
        rect.Place(onCanvas ? Vector2.Zero : new Vector2(0.5f, 0.5f), at, size);
    }
}
