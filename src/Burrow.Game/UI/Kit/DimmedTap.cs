using Burrow.Engine.Input;
using Burrow.Engine.Objects;

namespace Burrow.Game.UI.Kit;

/// <summary>
/// Catches a tap on a button while it cannot be pressed: it lies under the button, which lets presses through only
/// while its group is not interactable, and reports a press released over it.
/// </summary>
public sealed class DimmedTap : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private bool _pressed;

    public event Action? Tapped;

    public void OnPointerDown(PointerEventData eventData) => _pressed = true;

    public void OnPointerUp(PointerEventData eventData)
    {
        if (_pressed)
        {
            _pressed = false;
            Tapped?.Invoke();
        }
    }
}
