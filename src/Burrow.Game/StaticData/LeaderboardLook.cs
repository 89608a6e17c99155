namespace Burrow.Game.StaticData;

/// <summary>The leaderboard's styles and colours, the height of one row and where its list's scroll position rests.</summary>
public class LeaderboardLook
{
    public const string DataPath = "UI/Leaderboard";

    /// <summary>The list's normalised vertical scroll position at rest: 1 the top, 0 the bottom.</summary>
    public float VerticalStartPosition = 1f;

    public float RowHeight = 120f;

    public required LeaderboardStyles Styles;

    /// <summary>The leaderboard's button under the top bar, beside the music button.</summary>
    public ScreenPlacement Button = new();

    /// <summary>Colour of the stars on the button, the header and the rows.</summary>
    public string Star = "#F2B233";

    public string Shade = "#0B1320C8";

    public string Ink = "#1E2A38";

    public string Quiet = "#6B7785";
}
