namespace Burrow.Game.StaticData;

/// <summary>The parts the tutorial's hand is drawn of, each a rounded panel hanging from the fingertip: the rims first, then the skin over them.</summary>
public class HandLayout
{
    public required UiLook FingerRim;

    public required UiLook PalmRim;

    public required UiLook ThumbRim;

    public required UiLook Finger;

    public required UiLook Palm;

    public required UiLook Thumb;
}
