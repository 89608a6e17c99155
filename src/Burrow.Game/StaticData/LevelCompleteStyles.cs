namespace Burrow.Game.StaticData;

/// <summary>The skin styles (by name) of the level-complete menu's panels and buttons.</summary>
public class LevelCompleteStyles
{
    public required string Card;

    /// <summary>The band with the level's number at the top of the card.</summary>
    public required string Ribbon;

    /// <summary>The frame of the multiplier bar and the panel of the multiplied amount.</summary>
    public required string Bar;

    public required string Amount;

    public required string ClaimButton;

    /// <summary>The advertisement's mark inside the claim button.</summary>
    public required string AdBadge;

    public required string NextButton;
}
