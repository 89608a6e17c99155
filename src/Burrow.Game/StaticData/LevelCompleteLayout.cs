namespace Burrow.Game.StaticData;

/// <summary>
/// Where the level-complete menu's parts sit, and the colours of those drawn in no skin style: the backdrop, the
/// card with its ribbon, the collected rewards, the multiplier bar, the multiplied amount and the two buttons. The
/// words on a styled panel or button take that style's colours and give their letter height.
/// </summary>
public class LevelCompleteLayout
{
    /// <summary>The dimmed backdrop over the whole screen, which keeps presses off the board.</summary>
    public required string Backdrop;

    public required UiPlacement Card;

    public required UiPlacement Ribbon;

    public required UiText RibbonCaption;

    public required UiText LevelNumber;

    public required UiText Complete;

    [TextElement]
    public required UiLook RewardsCaption;

    /// <summary>The row of collected rewards; its icons stand side by side in the middle.</summary>
    public required UiPlacement Rewards;

    /// <summary>The gap between two icons of the row, in canvas units.</summary>
    public required float RewardSpacing;

    public required MultiplierBarLayout Bar;

    /// <summary>The multiplied amount: its panel, coin and figure.</summary>
    public required UiPlacement Amount;

    public required UiLook AmountCoin;

    public required UiText AmountText;

    /// <summary>The reward button: the advertisement's badge (play mark and word), the claim word and the multiplier.</summary>
    public required UiPlacement RewardButton;

    public required UiPlacement AdBadge;

    public required UiLook AdPlay;

    public required UiText AdWord;

    public required UiText Claim;

    public required UiText Times;

    public required UiText Multiplier;

    public required UiPlacement NextButton;

    public required UiText NextLabel;
}
