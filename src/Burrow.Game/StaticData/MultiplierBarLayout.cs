namespace Burrow.Game.StaticData;

/// <summary>
/// The level-complete menu's multiplier bar: the zones laid end to end in a frame, their figures, and the cursor's
/// needle (a stem with a tip) that sweeps over them. Sizes in canvas units.
/// </summary>
public class MultiplierBarLayout
{
    /// <summary>The bar's middle, from the card's middle.</summary>
    public required float[] At;

    /// <summary>How much wider and taller than its zones the frame is.</summary>
    public required float Frame;

    public required float ZoneHeight;

    public required int ZoneCorner;

    /// <summary>A zone's figure, in its middle: as wide as its zone less the inset, its height, letter height and colour.</summary>
    public required float ValueInset;

    public required float ValueHeight;

    public required float ValueFontSize;

    public required string ValueColour;

    /// <summary>How much taller than the zones the needle and its stem are.</summary>
    public required float NeedleOverhang;

    public required float StemOverhang;

    public required int StemCorner;

    public required string Stem;

    /// <summary>The tip at the needle's top and the degrees it is turned by.</summary>
    public required UiLook Tip;

    public required float TipTurn;
}
