namespace Burrow.Game.StaticData;

/// <summary>The skin styles (by name) of the screens over the merge screen and of the merge screen's offers.</summary>
public class ScreenStyles
{
    /// <summary>The goal preview of a chest level: its card and the badge with the chests to open.</summary>
    public required string GoalCard;

    public required string GoalBadge;

    /// <summary>The goal preview of a boss level.</summary>
    public required string BossCard;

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
