namespace Burrow.Engine.UI;

public enum ImageFillMethod
{
    /// <summary>The whole sprite, whatever the fill amount.</summary>
    None,

    /// <summary>From the left edge: the left <see cref="Image.FillAmount"/> of the width shows.</summary>
    Horizontal,

    /// <summary>From the bottom edge.</summary>
    Vertical,

    /// <summary>A sector clockwise from 12 o'clock about the centre.</summary>
    Radial360,
}
