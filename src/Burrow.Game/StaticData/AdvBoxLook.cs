namespace Burrow.Game.StaticData;

/// <summary>
/// The advertised gift's box on the merge screen, drawn at its design size and scaled to its placement: the countdown
/// ring round it (as large as the design), the button, the gift's icon on it and the play mark in its corner.
/// </summary>
public class AdvBoxLook
{
    public required float DesignSize;

    public required float ButtonSize;

    public required float IconSize;

    public required UiPlacement Mark;
}
