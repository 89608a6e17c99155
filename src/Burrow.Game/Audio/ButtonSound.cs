using Burrow.Engine.Input;
using Burrow.Engine.Objects;
using Burrow.Engine.UI;

namespace Burrow.Game.Audio;

/// <summary>A button's click sound, as the finger goes down on it, so the press is heard even when the tap then
/// buys or opens nothing; a button that does not react (not interactable) stays silent.</summary>
public sealed class ButtonSound : Behaviour, IPointerDownHandler
{
    private Button? _button;

    public void OnPointerDown(PointerEventData eventData)
    {
        _button ??= GetComponent<Button>();
        if (_button is not null && _button.IsInteractable())
        {
            GameSounds.Of(Runtime).Play(SoundEffect.Button);
        }
    }
}
