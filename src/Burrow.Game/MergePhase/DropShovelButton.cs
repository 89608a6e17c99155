using Burrow.Engine.UI;
using Burrow.Game.UI;

namespace Burrow.Game.MergePhase;

/// <summary>The drop button of the merge screen: it ends the merge phase; its outline pulses when buying is out of reach.</summary>
public class DropShovelButton : OutlineButton
{
    private Button? _button;
    private RectTransform? _handPointerPosition;

    public Button? Button => _button;

    public RectTransform? HandPointerPosition => _handPointerPosition;

    internal void Bind(Button button, RectTransform handPointerPosition)
    {
        _button = button;
        _handPointerPosition = handPointerPosition;
    }
}
