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
    Skull,
    Shovel,
    Chest,
    Gift,

    /// <summary>One shovel level's 3D model, rendered by the window at start-up (see <see cref="Sprites.ShovelIcon"/>).</summary>
    ShovelModel,
}
