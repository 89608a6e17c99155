namespace Burrow.Game.StaticData;

/// <summary>The piggy bank's button on the merge screen, which opens the offline reward: the pig, the multiplier and the countdown.</summary>
public class PiggyBankLayout
{
    public required UiLook Button;

    /// <summary>The pig, drawn square in the smaller of its width and height.</summary>
    public required UiPlacement Piggy;

    [TextElement]
    public required UiLook Multiplier;

    [TextElement]
    public required UiLook Countdown;
}
