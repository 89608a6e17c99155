namespace Burrow.Engine.UI;

/// <summary>Where content sits in a rectangle: a label's lines, a layout group's children.</summary>
public enum UiAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
