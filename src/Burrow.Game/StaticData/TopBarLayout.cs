namespace Burrow.Game.StaticData;

/// <summary>The play menu along the top of the merge screen.</summary>
public class TopBarLayout
{
    public required UiLook Bar;

    [TextElement]
    public required UiLook LevelCaption;

    [TextElement]
    public required UiLook LevelNumber;

    public required UiLook Coins;

    public required UiLook Coin;

    public required UiLook CoinShine;

    [TextElement]
    public required UiLook Amount;

    public required UiLook Goal;

    public required UiLook GoalIcon;

    [TextElement]
    public required UiLook Count;

    public required UiLook Check;

    public required UiLook Music;

    /// <summary>The note on the music switch, playing or stopped.</summary>
    public required UiLook MusicIcon;
}
