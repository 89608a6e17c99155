/*
 * Compares the draw list of a screen that was altered after layout with that of a screen altered
 * before its first frame. Scene builds the same set of elements each time, Apply makes one named
 * change to it, and Snapshot turns the resulting draw items into lines of text that can be
 * compared. A second test leaves the screen alone for some frames and then changes it, to see that
 * the draw list holds still and then follows.
 */
using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.UI;

namespace Burrow.Tests.Engine.UI;

/// <summary>
/// The interface lays out again only what changed. For each kind of change, a screen laid out, changed and stepped
/// one frame draws exactly what the same screen draws when built with the change already made.
/// </summary>
public class LayoutInvalidationTests
{
    /// <summary>
    /// Each name is passed to Scene.Apply, whose switch has to know it. Only "canvas disabled" is
    /// meant for the default branch, so a new name needs its own case there or it will disable the
    /// second canvas instead.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "anchored position", "panel size", "panel scale", "panel rotation", "deactivate", "reactivate", "reparent",
        "sibling order", "label text", "group alpha", "group interactable", "button interactable", "button pressed",
        "image disabled", "destroy element", "destroy image", "add mask", "layout spacing", "window size", "sort order",
        "canvas disabled",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangedScreenDrawsWhatAFreshlyBuiltOneDoes(string change)
    {
        var changed = new Scene();
        changed.Ui.Host.Step(2);
        // Makes sure something had been drawn before the change, so that the final comparison
        // starts from a screen that was really laid out.
        Assert.NotEmpty(Snapshot(changed));
        changed.Apply(change);
        // One frame is all the change gets: a layout that needs a second frame to settle would
        // differ from the fresh scene, which is also stepped once after Apply.
        changed.Ui.Host.Step();

        var fresh = new Scene();
        fresh.Apply(change);
        fresh.Ui.Host.Step();

        Assert.Equal(Snapshot(fresh), Snapshot(changed));
    }

    [Fact]
    public void AStillScreenKeepsItsDrawListAndAChangeRebuildsIt()
    {
        var scene = new Scene();
        scene.Ui.Host.Step(2);
        var before = Snapshot(scene);

        // Five frames without a change must leave the contents equal, so an item that drifts,
        // vanishes or doubles while idle fails here.
        scene.Ui.Host.Step(5);
        Assert.Equal(before, Snapshot(scene));

        scene.Apply("label text");
        scene.Ui.Host.Step();
        Assert.NotEqual(before, Snapshot(scene));
    }

    /// <summary>
    /// Copies the draw list into strings, so a snapshot taken earlier keeps its values when later
    /// frames rebuild the list. Lines follow draw order, which is how changes of sibling or sort
    /// order show up.
    /// </summary>
    private static List<string> Snapshot(Scene scene)
    {
        var ui = scene.Ui.Ui;
        var lines = new List<string>();
        foreach (var item in ui.DrawItems)
        {
            var r = item.Rect;
            // A negative index means the item is not clipped. Otherwise the clip itself is
            // written, not its index, since two equal screens may number their clips differently.
            var clip = item.Clip < 0 ? "none" : ui.Clips[item.Clip].ToString();
            // The characters of a label are not recorded, only its line count and resolved size. A
            // text change is therefore seen only if it alters one of these, as the long text in
            // Apply does by wrapping.
            var text = item.Graphic is Label label ? $" lines {label.Lines.Count} size {label.ResolvedFontSize}" : string.Empty;
            lines.Add($"{item.Canvas.GameObject.Name}/{item.Graphic.GameObject.Name}: pivot {r.CanvasPivot} size {r.Size} scale {r.CanvasScale} " +
                $"rot {r.CanvasRotation} alpha {item.GroupAlpha} tint {item.Tint} interactable {item.Interactable} blocks {item.BlocksRaycasts} clip {clip}{text}");
        }

        return lines;
    }

    /// <summary>
    /// Holds one element or component for each kind of change, so that Apply can reach its target
    /// without searching the tree.
    /// </summary>
    private sealed class Scene
    {
        public Scene()
        {
            Ui = new UiScreen();
            Panel = Ui.Element("panel", new Vector2(540, 900), new Vector2(900, 300));
            Group = Panel.AddComponent<CanvasGroup>();
            Row = Panel.AddComponent<HorizontalLayoutGroup>();
            // Three buttons at their given width of 200 and two gaps of 10 take 620 of the panel's
            // 900. With the spacing of 60 set by "layout spacing" they take 720, so the row still
            // fits.
            Row.Spacing = 10;
            for (var i = 0; i < 3; i++)
            {
                var (go, button) = Ui.ButtonAt("button" + i, Vector2.Zero, new Vector2(200, 120), Panel);
                Buttons.Add(button);
                var label = Ui.Element("label" + i, Vector2.Zero, new Vector2(180, 60), go);
                // Element gives each object an Image. Turning it off here leaves the label as the
                // graphic to draw.
                label.GetComponent<Image>()!.Enabled = false;
                var text = label.AddComponent<Label>();
                text.Text = "Button " + i;
                text.Wrap = true;
                Labels.Add(text);
            }

            Other = Ui.Element("other", new Vector2(300, 300), new Vector2(400, 400));
            // Placed from the centre of its parent, this reaches from 0 to 300 while the parent
            // ends at 200. The 100 units that stick out give "add mask" something to cut off.
            Inner = Ui.Element("inner", new Vector2(150, 0), new Vector2(300, 100), Other);
            Hidden = Ui.Element("hidden", new Vector2(100, 1500), new Vector2(80, 80));
            // Inactive from the start, so "reactivate" brings in an element that the earlier
            // layout had left out.
            Hidden.SetActive(false);

            var second = new GameObject(Ui.Runtime, "second canvas");
            Second = second.AddComponent<Canvas>();
            // With a parent given, Element anchors to the parent's centre. Place is called again
            // with a zero anchor so that (540, 960) counts from the bottom-left corner of the
            // second canvas.
            Ui.Element("overlay", new Vector2(540, 960), new Vector2(1000, 1000), second).GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(540, 960), new Vector2(1000, 1000));
        }

        public UiScreen Ui { get; }

        public GameObject Panel { get; }

        public CanvasGroup Group { get; }

        public HorizontalLayoutGroup Row { get; }

        public List<Button> Buttons { get; } = new();

        public List<Label> Labels { get; } = new();

        public GameObject Other { get; }

        public GameObject Inner { get; }

        public GameObject Hidden { get; }

        public Canvas Second { get; }

        public void Apply(string change)
        {
            var panelRect = Panel.GetComponent<RectTransform>()!;
            switch (change)
            {
                case "anchored position":
                    Inner.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-50, 80);
                    break;
                case "panel size":
                    panelRect.SizeDelta = new Vector2(1000, 200);
                    break;
                case "panel scale":
                    Panel.Transform.LocalScale = new Vector3(0.5f, 1.5f, 1f);
                    break;
                case "panel rotation":
                    Panel.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
                    break;
                case "deactivate":
                    Buttons[1].GameObject.SetActive(false);
                    break;
                case "reactivate":
                    Hidden.SetActive(true);
                    break;
                case "reparent":
                    Inner.Transform.SetParent(Panel.Transform, false);
                    break;
                case "sibling order":
                    Buttons[2].Transform.SetAsFirstSibling();
                    break;
                case "label text":
                    Labels[0].Text = "A much longer text that wraps over several lines";
                    break;
                case "group alpha":
                    Group.Alpha = 0.25f;
                    break;
                case "group interactable":
                    Group.Interactable = false;
                    break;
                case "button interactable":
                    Buttons[0].Interactable = false;
                    break;
                case "button pressed":
                    // Calls the handler directly, without the pointer queue or a hit test, and
                    // sends no release, so the button is still held down when the snapshot is
                    // taken.
                    Buttons[1].OnPointerDown(new Burrow.Engine.Input.PointerEventData());
                    break;
                case "image disabled":
                    Other.GetComponent<Image>()!.Enabled = false;
                    break;
                case "destroy element":
                    Component.Destroy(Buttons[0].GameObject);
                    break;
                case "destroy image":
                    Component.Destroy(Other.GetComponent<Image>()!);
                    break;
                case "add mask":
                    Other.AddComponent<RectMask>();
                    break;
                case "layout spacing":
                    Row.Spacing = 60;
                    break;
                case "window size":
                    // Goes from 540 by 960 to 800 by 900, which changes the aspect ratio and not
                    // just the scale.
                    Ui.Host.Screen.SetSize(800, 900);
                    break;
                case "sort order":
                    Second.SortOrder = -1;
                    break;
                default:
                    Second.Enabled = false;
                    break;
            }
        }
    }
}
