using Burrow.Engine.UI;
using Burrow.Game.UI.Kit;

namespace Burrow.Game.MergePhase;

/// <summary>The drop button of the merge screen: it ends the merge phase; its outline pulses when buying is out of reach.</summary>
public class DropShovelButton : OutlineButton
{
    private Button? _button;
    private RectTransform? _handPointerPosition;

    public Button? Button => _button;

    public RectTransform? HandPointerPosition => _handPointerPosition;

    internal void Author(Authoring authoring)
    {
        _button = authoring.Button;
        _handPointerPosition = authoring.HandPointerPosition;
        BindOutline(authoring.Outline);
    }

    /// <summary>The button's authored parts, each by name.</summary>
    internal sealed class Authoring
    {
        public required Button Button { get; init; }

        /// <summary>Where the tutorial's hand points at the button.</summary>
        public required RectTransform HandPointerPosition { get; init; }

        /// <summary>The glow round the button while the tutorial asks for it.</summary>
        public required Image Outline { get; init; }
    }
}
