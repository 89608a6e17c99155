namespace Burrow.Game.StaticData;

/// <summary>The card of the tutorial's words over the foot of the shaft, between the board and the merge menu, and its words in the card's style.</summary>
public class TutorialHintLayout
{
    [RoundedElement]
    public required UiLook Card;

    /// <summary>Placed on the card and drawn in its style; they wrap within their size.</summary>
    public required UiText Words;
}
