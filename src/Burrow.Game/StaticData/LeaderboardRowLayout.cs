namespace Burrow.Game.StaticData;

/// <summary>One row of the leaderboard's list: its styled face (whose size is the list's cell), the rank and its icon, the name and the coins.</summary>
public class LeaderboardRowLayout
{
    public required UiLook Row;

    [TextElement]
    public required UiLook Rank;

    public required UiLook RankIcon;

    [TextElement]
    public required UiLook Name;

    public required UiLook Coin;

    [TextElement]
    public required UiLook Coins;
}
