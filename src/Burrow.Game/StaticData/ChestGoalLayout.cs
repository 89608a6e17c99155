namespace Burrow.Game.StaticData;

/// <summary>The goal preview of a chest level: its card with the level, the badge of chests to open and the caption.</summary>
public class ChestGoalLayout
{
    public required UiLook Panel;

    [TextElement]
    public required UiLook LevelCaption;

    [TextElement]
    public required UiLook LevelNumber;

    public required UiLook Badge;

    public required UiLook GoalIcon;

    [TextElement]
    public required UiLook Count;

    public required UiLook Check;

    [TextElement]
    public required UiLook Caption;
}
