using System.Globalization;
using Burrow.Engine.Objects;
using Burrow.Engine.UI;

namespace Burrow.Game.UI.Kit;

/// <summary>
/// A label that shows a coin amount in the money format. The texts of the last few amounts are kept, so a label that
/// goes back and forth between a handful of amounts (the level-complete menu's multiplied reward under its sweeping
/// cursor) formats each of them once.
/// </summary>
public class MoneyView : Behaviour
{
    private const int Remembered = 8;

    private readonly int[] _values = new int[Remembered];
    private readonly string?[] _texts = new string?[Remembered];
    private readonly CultureInfo?[] _cultures = new CultureInfo?[Remembered];
    private int _next;
    private Label? _text;

    public Label? Text => _text;

    public void SetText(int value)
    {
        if (_text is not null)
        {
            _text.Text = TextOf(value);
        }
    }

    internal void Bind(Label text) => _text = text;

    private string TextOf(int value)
    {
        var culture = CultureInfo.CurrentCulture;
        for (var i = 0; i < Remembered; i++)
        {
            if (_texts[i] is { } known && _values[i] == value && ReferenceEquals(_cultures[i], culture))
            {
                return known;
            }
        }

        // Amounts that read the same (5650 and 5660 are both 5.7K) share one text: a counter ticking through them
        // makes a new string only when its figure changes.
        Span<char> buffer = stackalloc char[MoneyFormat.MaxLength];
        var formatted = buffer[..MoneyFormat.Format(value, culture, buffer)];
        if (_text is { } label && formatted.SequenceEqual(label.Text))
        {
            return label.Text;
        }

        var text = new string(formatted);
        _values[_next] = value;
        _texts[_next] = text;
        _cultures[_next] = culture;
        _next = (_next + 1) % Remembered;
        return text;
    }
}
