using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.StaticData;
using static Burrow.Game.UI.Kit.UiKit;

namespace Burrow.Game.UI.Leaderboard;

/// <summary>
/// The leaderboard: its button on the play menu (beside the music button) and its panel on a canvas of its own above
/// the interface and the speed switch, whose shade takes every press while it is open: a title, the scrolling list with
/// its empty-state line, and a close button. Also the template of one row of the list.
/// </summary>
public static class LeaderboardBuilder
{
    /// <summary>The stable ids of the leaderboard, the star button that opens it and its close button (see <see cref="UiId"/>).</summary>
    public const string ScreenId = "leaderboard";

    public const string OpenId = "hud.leaderboard";

    public const string CloseId = "leaderboard.close";

    public const string RowTemplatePath = "UI/Leaderboard/ChallengerView";

    /// <summary>Above the UI root (10), the speed switch (11) and the dimming screens (12), under the tutorial's hand (30).</summary>
    public const int SortOrder = 25;

    public static readonly Vector2 RowSize = new(780f, 120f);

    // Read at each build, so an edited table shows on the next level and two games never share one.
    private static LeaderboardLook Look => ContentFiles.Default.Read<LeaderboardLook>(LeaderboardLook.DataPath);

    private static Skin Skin => Skin.Read(ContentFiles.Default);

    public static void Register(Runtime runtime) => runtime.Templates.Register(RowTemplatePath, BuildRow);

    public static LeaderbordButton Build(GameObject playMenu, Transform rig)
    {
        var look = Look;
        var skin = Skin;
        var view = BuildPanel(rig, look, skin);
        var style = skin.Style(look.Styles.Button, LeaderboardFile, "Styles.Button");
        var button = Button(playMenu, "Leaderboard", look.Button.AnchorPoint, look.Button.Offset, look.Button.Extent, style);
        UiId.Declare(button.GameObject, OpenId);
        Icon(button.GameObject, "Star", Sprites.Star, Centre, new Vector2(0f, 14f), new Vector2(78f, 78f), Color.White).RaycastTarget = false;
        Phrase(button.GameObject, "Label", "leaderboard.button", Centre, new Vector2(0f, -42f), new Vector2(120f, 36f), 30f, style);
        var open = button.GameObject.AddComponent<LeaderbordButton>();
        open.Author(view);
        view.GameObject.GetComponentInChildren<LeaderbordeClouseButton>(includeInactive: true)!.Author(view, open);
        return open;
    }

    private static readonly string LeaderboardFile = ContentFiles.FileName(LeaderboardLook.DataPath);

    private static LeaderboardView BuildPanel(Transform rig, LeaderboardLook look, Skin skin)
    {
        var go = new GameObject(rig.GameObject.Runtime, "LeaderboardPanel");
        go.Transform.SetParent(rig, false);
        UiId.Declare(go, ScreenId);
        go.AddComponent<Canvas>().SortOrder = SortOrder;
        go.AddComponent<CanvasScaler>();
        var shade = Icon(go, "Shade", null, Centre, Vector2.Zero, Vector2.Zero, Color.FromHex(look.Shade));
        shade.RectTransform.Stretch();

        var panel = Panel(go, "Panel", Centre, new Vector2(0f, 20f), new Vector2(900f, 1380f), skin.Style(look.Styles.Panel, LeaderboardFile, "Styles.Panel")).GameObject;
        var headerStyle = skin.Style(look.Styles.Header, LeaderboardFile, "Styles.Header");
        var header = Panel(panel, "Header", new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(900f, 200f), headerStyle).GameObject;
        Icon(header, "Star", Sprites.Star, new Vector2(0f, 0.5f), new Vector2(110f, 0f), new Vector2(110f, 110f), Color.FromHex(look.Star)).RaycastTarget = false;
        Phrase(header, "Title", "leaderboard.title", Centre, new Vector2(0f, 0f), new Vector2(560f, 110f), 76f, headerStyle);

        var close = Button(panel, "Close", new Vector2(1f, 1f), new Vector2(-90f, -100f), new Vector2(120f, 120f), skin.Style(look.Styles.Close, LeaderboardFile, "Styles.Close"));
        UiId.Declare(close.GameObject, CloseId);
        Icon(close.GameObject, "Cross", Sprites.Cross, Centre, Vector2.Zero, new Vector2(70f, 70f), Color.White).RaycastTarget = false;
        close.GameObject.AddComponent<LeaderbordeClouseButton>();

        var list = Panel(panel, "List", Centre, new Vector2(0f, -80f), new Vector2(820f, 1080f), skin.Style(look.Styles.List, LeaderboardFile, "Styles.List"));
        list.RaycastTarget = true;
        var scroll = list.GameObject.AddComponent<ScrollRect>();
        list.GameObject.AddComponent<RectMask>();
        var container = Element(list.GameObject, "Content", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(820f, 0f));
        var rect = container.GetComponent<RectTransform>()!;
        rect.Pivot = new Vector2(0.5f, 1f);
        var layout = container.AddComponent<GridLayoutGroup>();
        layout.Columns = 1;
        layout.CellSize = new Vector2(RowSize.X, look.RowHeight);
        layout.Spacing = new Vector2(0f, 16f);
        layout.Padding = new Padding(20f, 20f, 20f, 20f);
        layout.FitHeightToContent = true;
        scroll.Content = rect;

        var empty = Phrase(list.GameObject, "EmptyState", "leaderboard.empty", Centre, new Vector2(0f, 60f), new Vector2(700f, 260f), 58f, Color.FromHex(look.Quiet));
        empty.Wrap = true;

        var view = go.AddComponent<LeaderboardView>();
        view.Author(RowTemplatePath, container.Transform, look.VerticalStartPosition, empty.GameObject);
        go.SetActive(false);
        return view;
    }

    /// <summary>One row: the rank, its icon, the player's name and coins.</summary>
    private static GameObject BuildRow(Runtime runtime)
    {
        var look = Look;
        var root = new GameObject(runtime, "ChallengerView");
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(RowSize.X, look.RowHeight);
        // The row's own object carries its face, so the list's layout places the whole styled row.
        Face(root, Skin.Style(look.Styles.Row, LeaderboardFile, "Styles.Row"), new Vector2(RowSize.X, look.RowHeight));
        var rank = Text(root, "Rank", string.Empty, new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(90f, 80f), 56f, Color.FromHex(look.Ink));
        var icon = Icon(root, "RankIcon", Sprites.Star, new Vector2(0f, 0.5f), new Vector2(160f, 0f), new Vector2(80f, 80f), Color.FromHex(look.Star));
        icon.RaycastTarget = false;
        var name = Text(root, "Name", string.Empty, new Vector2(0f, 0.5f), new Vector2(380f, 0f), new Vector2(330f, 80f), 50f, Color.FromHex(look.Ink), align: UiAlignment.MiddleLeft);
        Icon(root, "Coin", Sprites.Circle, new Vector2(1f, 0.5f), new Vector2(-230f, 0f), new Vector2(56f, 56f), Color.FromHex("#FFC93C")).RaycastTarget = false;
        var coins = Text(root, "Coins", string.Empty, new Vector2(1f, 0.5f), new Vector2(-110f, 0f), new Vector2(180f, 80f), 50f, Color.FromHex(look.Ink), align: UiAlignment.MiddleRight);
        root.AddComponent<ChallengerView>().Author(name, coins, icon, rank);
        return root;
    }
}
