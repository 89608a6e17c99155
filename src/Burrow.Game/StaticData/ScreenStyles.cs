namespace Burrow.Game.StaticData;

/// <summary>The skin styles (by name) of the reward tokens, the merge screen's offers and the advertisement.</summary>
public class ScreenStyles
{
    /// <summary>The round token under each reward of a reward list.</summary>
    public required string RewardToken;

    /// <summary>The offers beside the board.</summary>
    public required string SkipButton;

    public required string BoostButton;

    public required string GiftButton;

    /// <summary>The advertisement shown over everything: its card, its title band and its close button.</summary>
    public required string AdvertCard;

    public required string AdvertBanner;

    public required string AdvertClose;
}
