/*
 * Checks which world-space canvases the interface system draws, first on the merge screen and then
 * during a dig. AssertDrawnWhileInView lays the interface out, works out each eligible canvas's
 * screen rectangle and compares it with the view, according to whether the canvas is in the
 * system's drawn set. It returns the counts, with which the test makes sure that culling and
 * drawing really occurred. The quad figures from Quads are only written to the test output and
 * decide nothing.
 */
using System.Globalization;
using System.Numerics;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.Board;
using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;
using Xunit.Abstractions;

namespace Burrow.Tests.Scenarios;

/// <summary>
/// The numbers and badges on the blocks, shovels and goals are drawn while they can be seen: the shaft's labels far
/// below the view cost nothing, and none in the view is left out, on the merge screen and mid-dig.
/// </summary>
public class WorldCanvasCullingScenarioTests(ITestOutputHelper output)
{
    /// <summary>
    /// Each row is level, window width, window height. Level 31 comes in three window shapes
    /// because it is the one required to have culled canvases.
    /// </summary>
    public static TheoryData<int, int, int> Levels => new()
    {
        { 0, 540, 960 },
        { 7, 540, 960 },
        { 31, 540, 960 },
        { 31, 1080, 1920 },
        { 31, 960, 540 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryWorldCanvasInTheViewIsDrawnAndNoneFarOutsideItOnTheMergeScreenAndMidDig(int level, int width, int height)
    {
        using var game = GameScenario.Start(record => FullBoard(record, level), width: width, height: height);
        var screen = MergeScreen.Open(game);
        var merge = AssertDrawnWhileInView(game, "merge screen");

        screen.ClickDrop();
        Assert.IsType<DropState>(game.ActiveState);
        game.Host.Step(90);
        // Asserted again after the 90 steps: had the dig ended by then, the measurement below
        // would not be of a dig.
        Assert.IsType<DropState>(game.ActiveState);
        var dig = AssertDrawnWhileInView(game, "mid-dig");

        // The last level's shaft reaches far below the view on the merge screen.
        Assert.True(merge.Culled > 0 || level != 31, $"{merge.Culled} world canvases culled, {merge.Drawn} drawn");
        Assert.True(dig.Drawn > 0);
    }

    private static void FullBoard(IStorage record, int level)
    {
        record.SetLevel(level);
        record.SetInt(DataNames.IsTutorialComplete, 1);
        record.SetInt(DataNames.MaxMergedShovelLevel, 10);
        for (var i = 0; i < 15; i++)
        {
            // Values cycle through 8, 9 and 10 (cells 0 to 3 hold 8, 9, 10, 8), so none exceeds
            // the recorded merge maximum of 10.
            record.SetInt(Grid.CellKey(i), 8 + (i % 3));
        }
    }

    private (int Drawn, int Culled) AssertDrawnWhileInView(GameScenario game, string moment)
    {
        var runtime = game.Host.Runtime;
        var ui = UiSystem.For(runtime);
        // Laid out before anything is read, so that the drawn set and the canvas positions
        // describe the same moment.
        ui.Layout();
        var view = runtime.Screen.ViewRect;
        var canvases = new List<Canvas>();
        runtime.FindObjectsOfType(canvases);
        var drawnCanvases = new HashSet<Canvas>(ui.Canvases);
        var (quads, offView) = Quads(ui, view);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{moment}: {quads} interface quads, {offView} of them wholly outside the view"));
        int drawn = 0, culled = 0;
        foreach (var canvas in canvases)
        {
            // Canvases that could not show anyway (inactive, or with no positive scale or depth)
            // are left out of both counts; otherwise their absence from the drawn set would pass
            // for culling.
            if (canvas.RenderMode != CanvasRenderMode.WorldSpace || !canvas.IsActiveAndEnabled || canvas.ScreenScale <= 0f || canvas.Depth <= 0f)
            {
                continue;
            }

            var (min, max) = ScreenRect(canvas);
            var size = max - min;
            if (drawnCanvases.Contains(canvas))
            {
                drawn++;
                // The view grown by the canvas's own size on every side: for a view 540 wide at x
                // = 0 and a canvas 40 wide, x runs from -40 to 580. A canvas between the view and
                // this border may be drawn or culled; only one beyond it must not be drawn, and
                // only one touching the view must be.
                var reach = new PixelRect(view.X - size.X, view.Y - size.Y, view.Width + (2f * size.X), view.Height + (2f * size.Y));
                Assert.True(Overlaps(min, max, reach), $"{moment}: '{canvas.GameObject.Name}' is drawn at {min}–{max}, more than its size outside the view {view}");
            }
            else
            {
                culled++;
                Assert.False(Overlaps(min, max, view), $"{moment}: '{canvas.GameObject.Name}' at {min}–{max} is in the view {view} but not drawn");
            }
        }

        return (drawn, culled);
    }

    private static (Vector2 Min, Vector2 Max) ScreenRect(Canvas canvas)
    {
        var a = canvas.CanvasToScreen(Vector2.Zero);
        var b = canvas.CanvasToScreen(canvas.Size);
        // Sorted per axis, because the conversion to the screen may swap which corner has the
        // smaller coordinate.
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// Strict on all four sides, so a rectangle that only shares an edge with the other does not
    /// overlap it.
    /// </summary>
    private static bool Overlaps(Vector2 min, Vector2 max, PixelRect rect) =>
        max.X > rect.X && min.X < rect.X + rect.Width && max.Y > rect.Y && min.Y < rect.Y + rect.Height;

    /// <summary>The quads the window draws for the draw list (a glyph each for labels, twice for an outlined one; one per image or layer), and those wholly outside the view.</summary>
    private static (int All, int OffView) Quads(UiSystem ui, PixelRect view)
    {
        int all = 0, offView = 0;
        foreach (var item in ui.DrawItems)
        {
            if (item.DrawColor.A <= 0.002f)
            {
                continue;
            }

            // An outlined label "1 200" counts 8: four characters other than the space, twice
            // over. A panel without layers still counts as one.
            var quads = item.Graphic switch
            {
                Label label => label.Text.Count(c => c != ' ') * (label.OutlineColor.A > 0.002f ? 2 : 1),
                PanelLayers layers => Math.Max(1, layers.Layers.Length),
                _ => 1,
            };
            var r = item.Rect.LocalRect;
            var a = item.Canvas.CanvasToScreen(item.Rect.LocalToCanvas(new Vector2(r.X, r.Y)));
            var b = item.Canvas.CanvasToScreen(item.Rect.LocalToCanvas(new Vector2(r.X + r.Z, r.Y + r.W)));
            all += quads;
            // An item is counted as outside only as a whole; one that is partly in view adds
            // nothing to offView.
            if (!Overlaps(Vector2.Min(a, b), Vector2.Max(a, b), view))
            {
                offView += quads;
            }
        }

        return (all, offView);
    }
}
