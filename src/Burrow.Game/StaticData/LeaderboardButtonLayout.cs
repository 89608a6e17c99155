namespace Burrow.Game.StaticData;

/// <summary>The round button on the play menu that opens the leaderboard: its star and its word.</summary>
public class LeaderboardButtonLayout
{
    public required UiLook Button;

    public required UiLook Star;

    [TextElement]
    public required UiLook Label;
}
