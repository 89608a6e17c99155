using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.Audio;
using Burrow.Game.Board;
using Burrow.Game.Rewards;
using Burrow.Game.UI.Kit;
using Burrow.Game.Settings;
using Burrow.Game.UI.Leaderboard;

namespace Burrow.Game.Tools;

/// <summary>
/// The merge screen measured in window pixels: the rectangle of every board cell and of every interface element that
/// takes a press there, for a designer's check of a layout (--layout) and for the check that nothing which takes a
/// press covers a cell. Elements that show only at times (the offers, the gift's box, the speed switch, the piggy bank
/// and the leaderboard before the tutorial's end) are shown first, so that each is measured where it shows.
/// </summary>
public static class MergeScreenSurvey
{
    /// <summary>Shows every element of the merge screen that shows only at times; they take a few frames to pop in.</summary>
    public static void ShowEverything(Runtime runtime, UI.UI ui)
    {
        var menu = ui.MergeMenu;
        menu.GetComponent<AdvRewardsManager>()?.SkipLevelForAdvButton?.Button.GameObject.SetActive(true);
        menu.GetComponent<IncomingMoneyTimeIncreaser>()?.Button?.GameObject.SetActive(true);
        menu.OfflineRewardView?.GameObject.SetActive(true);
        menu.AdvBoxButton?.Show();
        runtime.FindObjectOfType<LeaderbordButton>(includeInactive: true)?.GameObject.SetActive(true);
        runtime.FindObjectOfType<ChangeSpeedGame>(includeInactive: true)?.ShowSpeedButton();
    }

    /// <summary>Each cell's tile as the main camera shows it, in cell order.</summary>
    public static List<SurveyRect> Cells(Grid grid)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("the merge screen has no main camera");
        var cells = new List<SurveyRect>(grid.Cells.Count);
        for (var i = 0; i < grid.Cells.Count; i++)
        {
            var cell = grid.Cells[i];
            var size = cell.Collider is BoxCollider box ? new Vector2(box.Size.X, box.Size.Y) : Vector2.One;
            var centre = cell.Transform.Position;
            var a = camera.WorldToScreenPoint(centre - new Vector3(size * 0.5f, 0f));
            var b = camera.WorldToScreenPoint(centre + new Vector3(size * 0.5f, 0f));
            cells.Add(SurveyRect.Between("cell " + i, new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)));
        }

        return cells;
    }

    /// <summary>
    /// Every element of the screen canvases that a press now would land on (a button, or a panel that keeps the press
    /// from the board), named by what it does, each once with the rectangle of all its graphics.
    /// </summary>
    public static List<SurveyRect> PressTakers(Runtime runtime, UI.UI ui)
    {
        var system = UiSystem.For(runtime);
        system.Layout();
        var names = Names(runtime, ui);
        var order = new List<GameObject>();
        var rects = new Dictionary<GameObject, SurveyRect>();
        foreach (var item in system.DrawItems)
        {
            if (!item.BlocksRaycasts || !item.Graphic.RaycastTarget || item.Canvas.RenderMode != CanvasRenderMode.ScreenOverlay)
            {
                continue;
            }

            var target = PressTarget(item.Graphic.GameObject, item.Canvas.GameObject);
            var rect = ScreenRect(item.Rect, item.Canvas, names.TryGetValue(target, out var name) ? name : target.Name);
            if (rects.TryGetValue(target, out var known))
            {
                rects[target] = known.Union(rect);
            }
            else
            {
                order.Add(target);
                rects[target] = rect;
            }
        }

        // A panel's press-taking icons are the panel's: each is folded into the outermost panel it lies on.
        var takers = new List<SurveyRect>(order.Count);
        for (var i = 0; i < order.Count; i++)
        {
            var outer = IsButton(order[i]) ? null : OuterPanel(order[i], rects);
            if (outer is null)
            {
                continue;
            }

            rects[outer] = rects[outer].Union(rects[order[i]]);
            rects.Remove(order[i]);
        }

        for (var i = 0; i < order.Count; i++)
        {
            if (rects.TryGetValue(order[i], out var rect))
            {
                takers.Add(rect);
            }
        }

        return takers;
    }

    /// <summary>The window pixels an element covers (the bounds of its turned corners).</summary>
    public static SurveyRect ScreenRect(RectTransform rect, Canvas canvas, string name)
    {
        var r = rect.LocalRect;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var corner = 0; corner < 4; corner++)
        {
            var local = new Vector2(r.X + ((corner & 1) * r.Z), r.Y + ((corner >> 1) * r.W));
            var screen = canvas.CanvasToScreen(rect.LocalToCanvas(local));
            min = Vector2.Min(min, screen);
            max = Vector2.Max(max, screen);
        }

        return SurveyRect.Between(name, min, max);
    }

    /// <summary>What a press on <paramref name="graphic"/> reaches: the nearest button at or above it, else the graphic
    /// itself, which keeps the press from the board.</summary>
    private static GameObject PressTarget(GameObject graphic, GameObject canvas)
    {
        for (var t = graphic.Transform; t is not null && t.GameObject != canvas; t = t.Parent)
        {
            if (IsButton(t.GameObject))
            {
                return t.GameObject;
            }
        }

        return graphic;
    }

    private static bool IsButton(GameObject go) => go.GetComponent<Button>() is not null || go.GetComponent<DimmedTap>() is not null;

    private static GameObject? OuterPanel(GameObject element, Dictionary<GameObject, SurveyRect> takers)
    {
        GameObject? outer = null;
        for (var t = element.Transform.Parent; t is not null; t = t.Parent)
        {
            if (takers.ContainsKey(t.GameObject) && !IsButton(t.GameObject))
            {
                outer = t.GameObject;
            }
        }

        return outer;
    }

    private static Dictionary<GameObject, string> Names(Runtime runtime, UI.UI ui)
    {
        var names = new Dictionary<GameObject, string>();
        void Name(Component? component, string name)
        {
            if (component is not null)
            {
                names[component.GameObject] = name;
            }
        }

        var menu = ui.MergeMenu;
        Name(menu.GetComponent<AdvRewardsManager>()?.SkipLevelForAdvButton?.Button, "SKIP");
        Name(menu.GetComponent<IncomingMoneyTimeIncreaser>()?.Button, "BOOST");
        Name(menu.AdvBoxButton?.Button, "GIFT BOX");
        Name(menu.OfflineRewardView?.Button, "PIGGY BANK");
        Name(menu.BuyShovelButton.Button, "BUY");
        Name(menu.BuyShovelButton.GetComponentInChildren<DimmedTap>(includeInactive: true), "BUY (dimmed)");
        Name(menu.DropShovelButton.Button, "DROP");
        Name(ui.AudioButton.Button, "MUSIC");
        Name(runtime.FindObjectOfType<LeaderbordButton>(includeInactive: true), "TOP");
        Name(runtime.FindObjectOfType<SettingsButton>(includeInactive: true)?.Button, "SETTINGS");
        Name(runtime.FindObjectOfType<ChangeSpeedGame>(includeInactive: true)?.ChangeSpeedButton, "SPEED");
        return names;
    }
}
