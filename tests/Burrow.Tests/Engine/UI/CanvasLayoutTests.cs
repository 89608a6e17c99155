/*
 * Checks how the UI system turns anchors, groups, scroll views and world-space canvases into
 * positions, colours and hits. Each test builds a small hierarchy on a UiScreen, runs a layout or
 * steps the host, and reads the results from rect transforms, draw items or hit tests. Positions
 * are in canvas units with Y pointing up, and tests that compare with the window convert them
 * through the canvas. The last test checks that a settled screen allocates nothing per frame.
 */
using System.Numerics;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;

namespace Burrow.Tests.Engine.UI;

public class CanvasLayoutTests
{
    /// <summary>
    /// The first two windows share the 9:16 shape at different sizes, the third is landscape and
    /// the last is narrower than 9:16.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1600, 900)]
    [InlineData(700, 1600)]
    public void AnchoredElementsKeepTheirReferencePlacementAtAnyWindowSize(int width, int height)
    {
        var ui = new UiScreen(width, height);
        var corner = ui.Element("top-right", Vector2.Zero, new Vector2(200, 100)).GetComponent<RectTransform>()!;
        corner.Place(Vector2.One, new Vector2(-40, -30), new Vector2(200, 100));
        corner.Pivot = Vector2.One;
        var bar = ui.Element("bottom bar", Vector2.Zero, Vector2.Zero).GetComponent<RectTransform>()!;
        // The anchors span the full width at the bottom edge, so SizeDelta.X is added to the
        // canvas width and gives 50 units of margin on each side. Both anchors have Y = 0, so the
        // height is the plain 150.
        bar.AnchorMin = Vector2.Zero;
        bar.AnchorMax = new Vector2(1, 0);
        bar.Pivot = new Vector2(0.5f, 0);
        bar.SizeDelta = new Vector2(-100, 150);
        ui.Ui.Layout();

        // The height is fixed at 1920 units; a different window shape changes the width in units
        // instead.
        Assert.Equal(1920f, ui.Canvas.Size.Y, 3);
        var view = ui.Runtime.Screen.ViewRect;
        var scale = view.Height / 1920f;
        Assert.Equal(scale, ui.Canvas.ScreenScale, 4);
        Assert.Equal(view.Width / scale, ui.Canvas.Size.X, 3);

        // Reference space: the corner's pivot sits 40 and 30 units in from the top-right corner, whatever the window.
        Assert.Equal(ui.Canvas.Size.X - 40f, corner.CanvasPivot.X, 2);
        Assert.Equal(1920f - 30f, corner.CanvasPivot.Y, 2);
        Assert.Equal(new Vector2(200, 100), corner.Size);
        Assert.Equal(ui.Canvas.Size.X - 100f, bar.Size.X, 2);
        Assert.Equal(new Vector2(ui.Canvas.Size.X / 2f, 0f), bar.CanvasPivot);

        // Screen space: the same place, scaled into the letterboxed view.
        var screen = ui.Canvas.CanvasToScreen(corner.CanvasPivot);
        Assert.Equal(view.X + view.Width - (40f * scale), screen.X, 2);
        // Canvas Y grows upwards and screen Y downwards, so 30 units below the top edge become
        // view.Y plus the scaled 30.
        Assert.Equal(view.Y + (30f * scale), screen.Y, 2);
    }

    [Fact]
    public void ReferenceHeightIsReadFromTheScaler()
    {
        var ui = new UiScreen(540, 960);
        Assert.Equal(1920f, ui.Canvas.ReferenceResolution.Y);
        ui.Canvas.GameObject.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(720, 1280);
        ui.Ui.Layout();
        Assert.Equal(1280f, ui.Canvas.ReferenceResolution.Y);
        // The scale is view height over reference height: 960 / 1280 = 0.75, where the default
        // 1920 would give 0.5.
        Assert.Equal(960f / 1280f, ui.Canvas.ScreenScale, 5);
    }

    [Fact]
    public void CanvasGroupAlphaMultipliesDownTheHierarchyAndButtonsTintTheirSubtree()
    {
        var ui = new UiScreen();
        var outer = ui.Element("outer", new Vector2(540, 960), new Vector2(600, 600));
        outer.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = ui.Element("inner", Vector2.Zero, new Vector2(400, 400), outer);
        inner.AddComponent<CanvasGroup>().Alpha = 0.4f;
        var leaf = ui.Element("leaf", Vector2.Zero, new Vector2(100, 100), inner);
        leaf.GetComponent<Image>()!.Color = new Color(1, 1, 1, 0.5f);
        // The button sits on inner, so its disabled tint reaches inner and leaf but not outer.
        var button = inner.AddComponent<Button>();
        button.Interactable = false;
        ui.Ui.Layout();

        var items = ui.Ui.DrawItems;
        Assert.Equal(new[] { "outer", "inner", "leaf" }, new[] { items[0].Graphic.GameObject.Name, items[1].Graphic.GameObject.Name, items[2].Graphic.GameObject.Name });
        Assert.Equal(0.5f, items[0].DrawColor.A, 5);
        Assert.Equal(0.5f * 0.4f * Button.DisabledTint.A, items[1].DrawColor.A, 5);
        // Two group alphas and the leaf's own colour multiply: 0.5 × 0.4 × 0.5 = 0.1, before the
        // button's tint. The items come parent first, so a child is drawn over its parent.
        Assert.Equal(0.5f * 0.4f * 0.5f * Button.DisabledTint.A, items[2].DrawColor.A, 5);
        Assert.Equal(Button.DisabledTint.R, items[2].DrawColor.R, 5);
    }

    /// <summary>
    /// NaN needs its own case: its comparisons are false, so an ordinary clamp would let it
    /// through. Infinity clamps like any large number.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void FillAmountIsKeptWithinZeroAndOne(float set, float expected)
    {
        var ui = new UiScreen();
        var image = ui.Element("fill", Vector2.Zero, Vector2.One).GetComponent<Image>()!;
        image.FillAmount = set;
        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void LayoutGroupsPlaceRowsAndGridsAndScrollViewsClipAndScroll()
    {
        var ui = new UiScreen();
        var row = ui.Element("row", new Vector2(540, 1500), new Vector2(1000, 200));
        var h = row.AddComponent<HorizontalLayoutGroup>();
        h.Spacing = 20;
        h.ChildAlignment = UiAlignment.MiddleCenter;
        for (var i = 0; i < 3; i++)
        {
            ui.Element("icon" + i, Vector2.Zero, new Vector2(100, 100), row);
        }

        var view = ui.Element("view", new Vector2(540, 600), new Vector2(600, 400));
        var scroll = view.AddComponent<ScrollRect>();
        var content = ui.Element("content", Vector2.Zero, new Vector2(600, 0), view);
        content.GetComponent<Image>()!.RaycastTarget = false;
        var grid = content.AddComponent<GridLayoutGroup>();
        // The cell size takes the place of each entry's own 1 × 1 size, and ten rows of 100 make
        // the content 1000 high, checked below.
        grid.CellSize = new Vector2(600, 100);
        grid.Columns = 1;
        grid.FitHeightToContent = true;
        for (var i = 0; i < 10; i++)
        {
            ui.ButtonAt("entry" + i, Vector2.Zero, Vector2.One, content);
        }

        scroll.Content = content.GetComponent<RectTransform>();
        ui.Ui.Layout();

        var icon1 = row.Transform.GetChild(1).GameObject.GetComponent<RectTransform>()!;
        var icon0 = row.Transform.GetChild(0).GameObject.GetComponent<RectTransform>()!;
        Assert.Equal(new Vector2(540, 1500), icon1.CanvasPivot);
        // Three icons of 100 with two gaps of 20 take 340 units, centred on 540. Neighbouring
        // centres are 120 apart, so they lie at 420, 540 and 660.
        Assert.Equal(new Vector2(540 - 120, 1500), icon0.CanvasPivot);
        Assert.Equal(1000f, content.GetComponent<RectTransform>()!.Size.Y, 3);

        // At the top the first entry fills the view's top 100 units; entries below the view are clipped away.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
        // The view covers Y 400 to 800. Scrolled to the top, entry0 covers 700 to 800 and entry3
        // 400 to 500; entry4 would lie at 350 but is clipped, so the hit finds nothing.
        Assert.Equal("entry0", ui.Hit(new Vector2(540, 750))?.Name);
        Assert.Equal("entry3", ui.Hit(new Vector2(540, 450))?.Name);
        Assert.Null(ui.Hit(new Vector2(540, 350)));
        // At the bottom the last 400 units of content show, so entry9 now lies where entry3 was.
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal("entry9", ui.Hit(new Vector2(540, 450))?.Name);
        scroll.VerticalNormalizedPosition = 5f;
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
    }

    [Fact]
    public void WorldCanvasFollowsItsObjectOnScreenAndHidesBehindTheCamera()
    {
        var ui = new UiScreen();
        var camera = new Burrow.Engine.Objects.GameObject(ui.Runtime, "camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        var world = new Burrow.Engine.Objects.GameObject(ui.Runtime, "label canvas");
        var canvas = world.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.RectTransform.SizeDelta = new Vector2(200, 100);
        world.Transform.Position = new Vector3(2, 1, 0);
        ui.Ui.Layout();
        var expected = camera.WorldToScreenPoint(world.Transform.Position);
        // The canvas is 200 × 100, so (100, 50) is its middle, which has to land where the camera
        // projects the object itself.
        var centre = canvas.CanvasToScreen(new Vector2(100, 50));
        Assert.Equal(expected.X, centre.X, 2);
        Assert.Equal(expected.Y, centre.Y, 2);
        Assert.Contains(canvas, ui.Ui.Canvases);
        // The camera stands at Z = -10 and looks towards positive Z, so -20 is behind it and the
        // canvas must leave the list.
        world.Transform.Position = new Vector3(0, 0, -20);
        ui.Ui.Layout();
        Assert.DoesNotContain(canvas, ui.Ui.Canvases);
    }

    [Fact]
    public void SteadyStateFramesOfAScreenAllocateNothing()
    {
        var ui = new UiScreen();
        var panel = ui.Element("panel", new Vector2(540, 960), new Vector2(900, 900));
        panel.AddComponent<CanvasGroup>().Alpha = 0.8f;
        panel.AddComponent<GridLayoutGroup>().Columns = 3;
        for (var i = 0; i < 9; i++)
        {
            var (b, _) = ui.ButtonAt("b" + i, Vector2.Zero, Vector2.One, panel);
            var label = ui.Element("l", Vector2.Zero, new Vector2(80, 40), b);
            label.GetComponent<Image>()!.Enabled = false;
            var text = label.AddComponent<Label>();
            // The text is too long for the 80-unit label, so wrapping takes part in what is
            // measured.
            text.Text = "Кнопка с текстом " + i;
            text.Wrap = true;
        }

        var probe = ui.Screen(new Vector2(540, 960));
        // The first frames build the layout and break the lines; that one-time work is kept out of
        // the measurement.
        ui.Host.Step(3);
        // Guards the test itself: if the text fitted on one line, the zero below would say nothing
        // about wrapped labels.
        Assert.True(panel.Transform.GetChild(0).GetChild(0).GameObject.GetComponent<Label>()!.Lines.Count > 1);
        Assert.Equal(0, Allocations.Fewest(() =>
        {
            for (var i = 0; i < 60; i++)
            {
                ui.Host.Step();
                ui.Ui.TryHit(probe, out _);
            }
        }));
    }
}
