using Burrow.Engine.Objects;

namespace Burrow.Game.Board;

public sealed partial class Grid
{
    /// <summary>The board's authored parts, each by name.</summary>
    internal sealed class Authoring
    {
        /// <summary>The parent the cells are laid out under.</summary>
        public required Transform Content { get; init; }

        /// <summary>Where the camera rests over the board.</summary>
        public required CameraDefaultPlace CameraDefaultPlace { get; init; }
    }
}
