using System.Numerics;

namespace Burrow.Engine.Rendering;

/// <summary>
/// One line of text drawn over the 3D picture, centred on <see cref="Position"/>. Positions and sizes are in the
/// pixels of a 1080×1920 reference view and scale with the letterboxed view. The desktop backend draws every enabled
/// one on an active object, in creation order; the headless host draws nothing.
/// </summary>
public sealed class ScreenText : Objects.Behaviour
{
    /// <summary>Width and height of the reference view that positions and sizes are given in.</summary>
    public static readonly Vector2 ReferenceSize = new(1080f, 1920f);

    public string Text { get; set; } = string.Empty;

    /// <summary>Centre of the text in reference pixels, origin top-left, y down.</summary>
    public Vector2 Position { get; set; } = ReferenceSize / 2f;

    /// <summary>Height of a line in reference pixels.</summary>
    public float FontSize { get; set; } = 64f;

    public Color Color { get; set; } = Color.White;

    public bool Bold { get; set; }

    /// <summary>Colour of a soft drop shadow under the text; fully transparent draws none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;
}
