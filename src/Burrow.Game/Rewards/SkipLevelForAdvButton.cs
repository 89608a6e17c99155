using Burrow.Engine.Objects;
using Burrow.Engine.UI;

namespace Burrow.Game.Rewards;

/// <summary>The merge screen's button that skips the level.</summary>
public sealed class SkipLevelForAdvButton : Behaviour
{
    private Button? _button;

    public Button Button => _button ?? throw new InvalidOperationException("the skip button has no button");

    internal void Author(Button button) => _button = button;
}
