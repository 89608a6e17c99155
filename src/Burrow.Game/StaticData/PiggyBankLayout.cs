namespace Burrow.Game.StaticData;

/// <summary>The piggy bank's button on the merge screen, which opens the offline reward: the pig, the multiplier and the countdown.</summary>
public class PiggyBankLayout
{
    public required UiLook Button;

    /// <summary>The pig, drawn square in the smaller of its width and height.</summary>
    public required UiPlacement Piggy;

    public required UiLook Multiplier;

    public required UiLook Countdown;
}
