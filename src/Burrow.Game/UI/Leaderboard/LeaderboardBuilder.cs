using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.DailyDig;
using Burrow.Game.Localisation;
using Burrow.Game.StaticData;
using Burrow.Game.UI.Kit;
using static Burrow.Game.UI.Kit.UiKit;

namespace Burrow.Game.UI.Leaderboard;

/// <summary>
/// The leaderboard: its button on the play menu (beside the music button) and its panel on a canvas of its own above
/// the interface and the speed switch, whose shade takes every press while it is open: a title, the line saying where
/// the rows come from, the scrolling list with its empty-state line, the daily dig's button or its result, and a close
/// button. Also the template of one row of the list.
/// </summary>
public static class LeaderboardBuilder
{
    /// <summary>The stable ids of the leaderboard, the star button that opens it and its close button (see <see cref="UiId"/>).</summary>
    public const string ScreenId = "leaderboard";

    public const string OpenId = "hud.leaderboard";

    public const string CloseId = "leaderboard.close";

    public const string DailyId = "leaderboard.daily";

    public const string RowTemplatePath = "UI/Leaderboard/ChallengerView";

    /// <summary>Above the UI root (10), the speed switch (11) and the dimming screens (12), under the tutorial's hand (30).</summary>
    public const int SortOrder = 25;

    // Read at each build, so an edited table shows on the next level and two games never share one.
    private static LeaderboardLook Look => LeaderboardLook.Read(ContentFiles.Default);

    public static void Register(Runtime runtime) => runtime.Templates.Register(RowTemplatePath, BuildRow);

    public static LeaderbordButton Build(GameObject playMenu, Transform rig)
    {
        var look = Look;
        var view = BuildPanel(rig, look);
        var looks = look.Button;
        var button = Button(playMenu, "Leaderboard", looks.Button);
        UiId.Declare(button.GameObject, OpenId);
        Icon(button.GameObject, "Star", Sprites.Star, looks.Star).RaycastTarget = false;
        Phrase(button.GameObject, "Label", "leaderboard.button", looks.Label);
        var open = button.GameObject.AddComponent<LeaderbordButton>();
        open.Author(view);
        view.GameObject.GetComponentInChildren<LeaderbordeClouseButton>(includeInactive: true)!.Author(view, open);
        rig.GameObject.AddComponent<DailyResultOpener>().Author(open);
        return open;
    }

    private static LeaderboardView BuildPanel(Transform rig, LeaderboardLook look)
    {
        var go = OverlayPanel.Canvas(rig, "LeaderboardPanel", ScreenId, SortOrder, look.Shade);
        var looks = look.Panel;
        var panel = Panel(go, "Panel", looks.Panel).GameObject;
        var close = OverlayPanel.Header(panel, looks.Header, "Star", Sprites.Star, looks.Star, "leaderboard.title", looks.Title, looks.Close, looks.Cross, CloseId);
        close.GameObject.AddComponent<LeaderbordeClouseButton>();

        var list = Panel(panel, "List", looks.List);
        list.RaycastTarget = true;
        var scroll = list.GameObject.AddComponent<ScrollRect>();
        list.GameObject.AddComponent<RectMask>();
        // The rows hang from the list's top, as wide as the list; the layout gives the content its height.
        var container = Element(list.GameObject, "Content", Top, Vector2.Zero, looks.List.Extent with { Y = 0f });
        var rect = container.GetComponent<RectTransform>()!;
        rect.Pivot = Top;
        var layout = container.AddComponent<GridLayoutGroup>();
        layout.Columns = 1;
        layout.CellSize = look.Row.Row.Extent;
        layout.Spacing = Vector2.UnitY * looks.RowSpacing;
        layout.Padding = new Padding(looks.ListPadding, looks.ListPadding, looks.ListPadding, looks.ListPadding);
        layout.FitHeightToContent = true;
        scroll.Content = rect;

        var empty = Phrase(list.GameObject, "EmptyState", "leaderboard.empty", looks.Empty);
        empty.Wrap = true;
        var status = Phrase(panel, "Status", LeaderboardPhrases.Local, looks.Status);

        var daily = Button(panel, "Daily", looks.Daily);
        UiId.Declare(daily.GameObject, DailyId);
        Phrase(daily.GameObject, "Label", "leaderboard.daily", looks.DailyLabel);
        daily.GameObject.AddComponent<DailyDigButton>();
        var note = Phrase(panel, "DailyNote", "leaderboard.daily_note", looks.DailyNote);

        var card = Panel(panel, "Result", looks.Result).GameObject;
        Phrase(card, "Title", "daily.title", looks.ResultTitle);
        var result = card.AddComponent<DailyResultCard>();
        result.Author(
            Phrase(card, "Score", "daily.score", looks.ResultScore).GameObject.GetComponent<LocalisedLabel>()!,
            Phrase(card, "Best", "daily.best", looks.ResultBest).GameObject.GetComponent<LocalisedLabel>()!,
            Phrase(card, "Rank", LeaderboardPhrases.RankLocal, looks.ResultRank).GameObject.GetComponent<LocalisedLabel>()!);

        var view = go.AddComponent<LeaderboardView>();
        view.Author(RowTemplatePath, container.Transform, look.VerticalStartPosition, empty.GameObject);
        view.AuthorDaily(status.GameObject.GetComponent<LocalisedLabel>()!, daily.GameObject, note.GameObject, result, RankColours(look));
        go.SetActive(false);
        return view;
    }

    private static Color[] RankColours(LeaderboardLook look)
    {
        var colours = new Color[look.RankColours.Length];
        for (var i = 0; i < colours.Length; i++)
        {
            colours[i] = Color.FromHex(look.RankColours[i]);
        }

        return colours;
    }

    /// <summary>One row: the mark of the player's own row, the rank, its icon, the player's name and coins.</summary>
    private static GameObject BuildRow(Runtime runtime)
    {
        var looks = Look.Row;
        var root = new GameObject(runtime, "ChallengerView");
        root.AddComponent<RectTransform>().Place(looks.Row.AnchorPoint, looks.Row.Offset, looks.Row.Extent);
        // The row's own object carries its face, so the list's layout places the whole styled row.
        Face(root, looks.Row.Styled!, looks.Row.Extent);
        var mine = Icon(root, "Mine", null, looks.Mine);
        mine.RaycastTarget = false;
        var rank = Text(root, "Rank", string.Empty, looks.Rank);
        var icon = Icon(root, "RankIcon", Sprites.Star, looks.RankIcon);
        icon.RaycastTarget = false;
        var name = Text(root, "Name", string.Empty, looks.Name, UiAlignment.MiddleLeft);
        Icon(root, "Coin", Sprites.Circle, looks.Coin).RaycastTarget = false;
        var coins = Text(root, "Coins", string.Empty, looks.Coins, UiAlignment.MiddleRight);
        root.AddComponent<ChallengerView>().Author(name, coins, icon, rank, mine.GameObject);
        root.AddComponent<Challenger>();
        return root;
    }
}
