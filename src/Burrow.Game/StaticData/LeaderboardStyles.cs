namespace Burrow.Game.StaticData;

/// <summary>The skin styles (by name) of the leaderboard's button, panel, header, list and rows.</summary>
public class LeaderboardStyles
{
    /// <summary>The round button on the play menu that opens the board.</summary>
    public required string Button;

    public required string Panel;

    public required string Header;

    public required string Close;

    public required string List;

    public required string Row;
}
