namespace Burrow.Game.StaticData;

/// <summary>The parts the tutorial's hand is drawn of, each a rounded panel hanging from the fingertip: the rims first, then the skin over them.</summary>
public class HandLayout
{
    [RoundedElement]
    public required UiLook FingerRim;

    [RoundedElement]
    public required UiLook PalmRim;

    [RoundedElement]
    public required UiLook ThumbRim;

    [RoundedElement]
    public required UiLook Finger;

    [RoundedElement]
    public required UiLook Palm;

    [RoundedElement]
    public required UiLook Thumb;
}
