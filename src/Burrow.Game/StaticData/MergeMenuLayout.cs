namespace Burrow.Game.StaticData;

/// <summary>The merge menu along the bottom of the merge screen: its tray, the shovel progress bar, the buy and drop buttons and the sell area.</summary>
public class MergeMenuLayout
{
    public required UiLook Tray;

    /// <summary>A mark under a board column that leads to the goal, its middle <see cref="GoalMarkerLift"/> above the tray's top edge (x follows the column).</summary>
    public required UiLook GoalMarker;

    public required UiLook GoalMarkerIcon;

    public required float GoalMarkerLift;

    public required UiLook Progress;

    [RoundedElement]
    public required UiLook ProgressFill;

    /// <summary>The margin of the bar's back left around its fill, in canvas units.</summary>
    public required float ProgressFillInset;

    [TextElement]
    public required UiLook Purchased;

    [TextElement]
    public required UiLook Slash;

    [TextElement]
    public required UiLook Target;

    [TextElement]
    public required UiLook Caption;

    /// <summary>The icon of the shovel the shop sells once the bar is full, at the bar's right end.</summary>
    public required UiLook ProgressIcon;

    /// <summary>The buy button's holder, a little larger than the button so its outline fits around it.</summary>
    public required UiPlacement Buy;

    /// <summary>Under the buy button: it catches the taps the dimmed button lets through.</summary>
    public required UiLook BuyDimmedTap;

    [RoundedElement]
    public required UiLook BuyOutline;

    public required UiLook BuyButton;

    public required UiLook IconRing;

    public required UiLook IconBack;

    public required UiLook ShovelShadow;

    public required UiLook ShovelIcon;

    public required UiLook GradeRing;

    public required UiLook GradeBack;

    [TextElement]
    public required UiLook Grade;

    [TextElement]
    public required UiLook BuyTitle;

    public required UiLook PriceCoin;

    [TextElement]
    public required UiLook Price;

    public required UiPlacement BuyHandPoint;

    /// <summary>The reason for a refused tap, over the progress bar (placed from the buy button's holder).</summary>
    public required UiLook Refusal;

    [TextElement]
    public required UiLook Reason;

    /// <summary>The note that the board has grown, the first time a board of more rows opens, and its words.</summary>
    public required UiLook GrowthNote;

    [TextElement]
    public required UiLook GrowthWords;

    /// <summary>Seconds the note stays, the last third of them fading.</summary>
    public required float GrowthNoteSeconds;

    public required UiPlacement Drop;

    [RoundedElement]
    public required UiLook DropOutline;

    public required UiLook DropButton;

    public required UiLook DropArrow;

    /// <summary>Turn of the drop button's arrow from the triangle sprite's own upright, in degrees.</summary>
    public required float DropArrowTurn;

    [TextElement]
    public required UiLook DropTitle;

    public required UiPlacement DropHandPoint;

    /// <summary>Degrees the tutorial hand is turned (anticlockwise) while it taps DROP, so it comes from above and leaves the word clear.</summary>
    public required float DropHandTurn;

    public required UiLook Trash;

    /// <summary>How far the sell area rocks, in degrees, when a shovel is sold.</summary>
    public required int TrashShakeAngle;

    public required UiLook TrashCross;

    [TextElement]
    public required UiLook TrashTitle;
}
