using Burrow.Game.MergePhase;

namespace Burrow.Game.UI;

public partial class UI
{
    /// <summary>The interface root's screens, each by name (the level-complete menu joins once it is built over the root).</summary>
    internal sealed class Authoring
    {
        /// <summary>The bar over the game: level, coins and the level's goal.</summary>
        public required PlayMenu PlayMenu { get; init; }

        public required MergeMenu MergeMenu { get; init; }

        public required AudioButton AudioButton { get; init; }
    }
}
