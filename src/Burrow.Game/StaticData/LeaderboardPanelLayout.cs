namespace Burrow.Game.StaticData;

/// <summary>The leaderboard's panel: its header with star and title, the close button, the list and its empty-state line.</summary>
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
}
