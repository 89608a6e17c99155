namespace Burrow.Engine.UI;

/// <summary>The figures the game's sprites are drawn from in code.</summary>
public enum SpriteShape
{
    RoundedRectangle,

    /// <summary>A rounded rectangle blurred at its edge: a soft shadow, stretched like a panel.</summary>
    SoftRoundedRectangle,
    Circle,
    Ring,
    Star,
    Check,
    Cross,
    Triangle,
    MusicNote,
    MusicNoteOff,

    /// <summary>A figure or picture of the game's own, which the window backend paints by the sprite's name (see <see cref="Sprites.Named"/>).</summary>
    Named,
}
