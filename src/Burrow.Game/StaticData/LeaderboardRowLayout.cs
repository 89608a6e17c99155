namespace Burrow.Game.StaticData;

/// <summary>One row of the leaderboard's list: its styled face (whose size is the list's cell), the mark of the player's own row, the rank and its icon, the name and the coins.</summary>
public class LeaderboardRowLayout
{
    public required UiLook Row;

    /// <summary>The band that marks the player's own row.</summary>
    public required UiLook Mine;

    [TextElement]
    public required UiLook Rank;

    public required UiLook RankIcon;

    [TextElement]
    public required UiLook Name;

    public required UiLook Coin;

    [TextElement]
    public required UiLook Coins;
}
