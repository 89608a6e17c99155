using Burrow.Engine.Objects;
using Burrow.Engine.UI;

namespace Burrow.Game.Dig.Cubes;

/// <summary>
/// The block's hit points in the middle of its face, so a player sees at a glance how much a block still takes.
/// Every change of the hit points (a blow, the level's difficulty, a reset after a failed dig) shows on the next
/// frame; the text is only rebuilt when the number changed.
/// </summary>
public sealed class CubeHealthView : Behaviour
{
    private Cube? _cube;
    private Label? _label;
    private int _shown = -1;

    internal void Author(Authoring authoring)
    {
        _cube = authoring.Cube;
        _label = authoring.Label;
        _shown = -1;
    }

    protected override void Update()
    {
        if (_cube is null || _label is null || _cube.Health == _shown)
        {
            return;
        }

        _shown = _cube.Health;
        _label.Text = _shown > 0 ? NumberTexts.Of(Runtime).For(_shown) : string.Empty;
    }

    /// <summary>The view's authored block and text, each by name.</summary>
    internal sealed class Authoring
    {
        /// <summary>The block whose hit points are shown.</summary>
        public required Cube Cube { get; init; }

        /// <summary>The text on the block's face.</summary>
        public required Label Label { get; init; }
    }
}
