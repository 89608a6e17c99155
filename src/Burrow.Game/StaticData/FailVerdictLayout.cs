namespace Burrow.Game.StaticData;

/// <summary>The card a lost dig shows over the shaft: its elements, each placed on the card, and the card on the screen.</summary>
public class FailVerdictLayout
{
    /// <summary>The colour the shade dims the whole screen with.</summary>
    public required UiLook Shade;

    public required UiLook Card;

    /// <summary>"Out of shovels".</summary>
    [TextElement]
    public required UiLook Title;

    /// <summary>The broken shovel under the title.</summary>
    public required UiLook Shovel;

    /// <summary>What the goal needed: "chests hit" or "boss health left".</summary>
    [TextElement]
    public required UiLook GoalCaption;

    /// <summary>The goal's figures: "1 / 2" chests, "14 / 40" health.</summary>
    [TextElement]
    public required UiLook GoalFigure;

    /// <summary>Why the next try is easier.</summary>
    [TextElement]
    public required UiLook Hint;

    public required UiLook Button;

    [TextElement]
    public required UiLook ButtonLabel;
}
