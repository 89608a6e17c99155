using Burrow.Engine.Objects;
using Burrow.Engine.UI;

namespace Burrow.Game.Rewards;

/// <summary>The countdown of an ad gift: an image filled to the share of the offer's time that is left.</summary>
public sealed class AdvSlider : Behaviour
{
    private Image? _slider;

    public float Value => _slider?.FillAmount ?? 0f;

    public void SetValue(float value)
    {
        if (_slider is not null)
        {
            _slider.FillAmount = value;
        }
    }

    internal void Author(Image slider) => _slider = slider;
}
