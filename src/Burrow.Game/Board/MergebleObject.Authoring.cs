using Burrow.Engine.Objects;
using Burrow.Engine.Rendering.Particles;
using Burrow.Engine.UI;
using Burrow.Game.Dig.Shovels;
using Burrow.Game.Dig.Timers;

namespace Burrow.Game.Board;

public sealed partial class MergebleObject
{
    /// <summary>A board piece's authored parts and price, each by name: a template that leaves one out does not build.</summary>
    internal sealed class Authoring
    {
        /// <summary>The model the appear, disappear and hold motions scale and move.</summary>
        public required Transform Model { get; init; }

        public required Highlighter Highlighter { get; init; }

        /// <summary>The level badge's number.</summary>
        public required Label GradeText { get; init; }

        /// <summary>The shovel this piece becomes in the dig.</summary>
        public required Shovel Shovel { get; init; }

        /// <summary>Coins the piece sells for.</summary>
        public required int Price { get; init; }

        /// <summary>The burst played where two pieces merge into this one.</summary>
        public required ParticleSystem MergeParticles { get; init; }

        /// <summary>The timer of the coin income the piece shows over itself.</summary>
        public required TimerPartikleUp CoinTimer { get; init; }

        /// <summary>The coin income effect over the piece.</summary>
        public required IncamEffect CoinEffect { get; init; }
    }
}
