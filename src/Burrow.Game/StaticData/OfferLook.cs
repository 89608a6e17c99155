namespace Burrow.Game.StaticData;

/// <summary>
/// An advertisement offer beside the board (skip, boost), in parts of the button's height so that a placement alone
/// reshapes it: the play mark at its left end and the words filling the rest.
/// </summary>
public class OfferLook
{
    /// <summary>The mark's size and the gap between the button's left end and the mark.</summary>
    public required float MarkSize;

    public required float MarkLeft;

    /// <summary>The gap between the mark and the words, the margin right of the words, their height and letter height.</summary>
    public required float TextGap;

    public required float TextRight;

    public required float TextHeight;

    public required float FontSize;
}
