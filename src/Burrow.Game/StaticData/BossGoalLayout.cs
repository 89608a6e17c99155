namespace Burrow.Game.StaticData;

/// <summary>The goal preview of a boss level: its card with the skull, the title and the caption.</summary>
public class BossGoalLayout
{
    public required UiLook Panel;

    public required UiLook Skull;

    [TextElement]
    public required UiLook Title;

    [TextElement]
    public required UiLook Caption;
}
