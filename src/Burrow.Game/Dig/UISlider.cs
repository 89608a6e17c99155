using Burrow.Engine.Objects;
using Burrow.Engine.UI;

namespace Burrow.Game.Dig;

/// <summary>A bar filled to the share of a value in its maximum, with the share as a whole percentage.</summary>
public sealed class UISlider : Behaviour
{
    private Image? _filler;
    private Label? _text;

    public Image? Filler => _filler;

    public Label? Text => _text;

    public void SetValue(int currentValue, int maxValue)
    {
        if (_filler is null)
        {
            return;
        }

        _filler.FillAmount = currentValue / (float)maxValue;
        if (_text is not null)
        {
            var percent = (int)MathF.Round(_filler.FillAmount * 100f, MidpointRounding.AwayFromZero);
            _text.Text = NumberTexts.Of(Runtime).Percent(percent);
        }
    }

    internal void Author(Authoring authoring)
    {
        _filler = authoring.Filler;
        _text = authoring.Text;
    }

    /// <summary>The bar's authored parts, each by name.</summary>
    internal sealed class Authoring
    {
        /// <summary>The image filled to the share.</summary>
        public required Image Filler { get; init; }

        /// <summary>The share as a percentage.</summary>
        public required Label Text { get; init; }
    }
}
