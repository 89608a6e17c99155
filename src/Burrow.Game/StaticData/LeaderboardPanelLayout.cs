namespace Burrow.Game.StaticData;

/// <summary>
/// The leaderboard's panel: its header with star and title, the close button, the line saying where the rows come
/// from (or why there are none), the list and its empty-state line, and under the list the daily dig's button or, after
/// a daily dig, its result: the score, the best of the day and the rank.
/// </summary>
public class LeaderboardPanelLayout
{
    public required UiLook Panel;

    public required UiLook Header;

    public required UiLook Star;

    [TextElement]
    public required UiLook Title;

    public required UiLook Close;

    public required UiLook Cross;

    /// <summary>The scrolling list; its rows fill its width and stand one under another.</summary>
    public required UiLook List;

    /// <summary>The gap between two rows, in canvas units.</summary>
    public required float RowSpacing;

    /// <summary>The margin round the rows inside the list, on every side.</summary>
    public required float ListPadding;

    /// <summary>The line shown while the list has no rows.</summary>
    [TextElement]
    public required UiLook Empty;

    /// <summary>The one line over the list: where the rows come from, that the service is asked, or why it gave none.</summary>
    [TextElement]
    public required UiLook Status;

    /// <summary>The button that starts the daily dig, and its word.</summary>
    public required UiLook Daily;

    [TextElement]
    public required UiLook DailyLabel;

    /// <summary>The line under the daily button that says what the daily dig is.</summary>
    [TextElement]
    public required UiLook DailyNote;

    /// <summary>The daily dig's result card in the button's place, with its title and three lines.</summary>
    public required UiLook Result;

    [TextElement]
    public required UiLook ResultTitle;

    [TextElement]
    public required UiLook ResultScore;

    [TextElement]
    public required UiLook ResultBest;

    [TextElement]
    public required UiLook ResultRank;
}
