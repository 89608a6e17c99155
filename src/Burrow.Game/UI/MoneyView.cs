using Burrow.Engine.Objects;
using Burrow.Engine.UI;

namespace Burrow.Game.UI;

/// <summary>A label that shows a coin amount in the money format.</summary>
public class MoneyView : Behaviour
{
    private Label? _text;

    public Label? Text => _text;

    public void SetText(int value)
    {
        if (_text is not null)
        {
            _text.Text = MoneyFormat.Format(value);
        }
    }

    internal void Bind(Label text) => _text = text;
}
