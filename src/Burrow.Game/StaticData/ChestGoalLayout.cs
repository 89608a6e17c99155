namespace Burrow.Game.StaticData;

/// <summary>The goal preview of a chest level: its card with the level, the badge of chests to open and the caption.</summary>
public class ChestGoalLayout
{
    public required UiLook Panel;

    public required UiLook LevelCaption;

    public required UiLook LevelNumber;

    public required UiLook Badge;

    public required UiLook GoalIcon;

    public required UiLook Count;

    public required UiLook Check;

    public required UiLook Caption;
}
