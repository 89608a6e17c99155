namespace Burrow.Engine.UI;

/// <summary>
/// A text in the interface font. <see cref="FontSize"/> is in canvas units. With <see cref="Wrap"/> lines break at
/// spaces to fit the rectangle's width; with <see cref="BestFit"/> the size shrinks (down to <see cref="MinFontSize"/>)
/// until the text fits the rectangle. The lines and the size used are refreshed by the canvas layout when the text,
/// size or rectangle changed, and read by the window's renderer.
/// </summary>
public sealed class Label : Graphic
{
    private readonly List<TextLine> _lines = new();
    private string _text = string.Empty;
    private float _fontSize = 40f;
    private float _laidOutFor = float.NaN;
    private bool _dirty = true;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => _text;
        set
        {
            var v = value ?? string.Empty;
            if (!ReferenceEquals(v, _text) && v != _text)
            {
                _text = v;
                MarkDirty();
            }
        }
    }

    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (!(value > 0f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "a font size must be positive");
            }

            _fontSize = value;
            MarkDirty();
        }
    }

    public UiAlignment Alignment { get; set; } = UiAlignment.MiddleCenter;

    public bool Wrap
    {
        get;
        set
        {
            field = value;
            MarkDirty();
        }
    }

    public bool BestFit
    {
        get;
        set
        {
            field = value;
            MarkDirty();
        }
    }

    public float MinFontSize
    {
        get;
        set
        {
            field = Math.Max(1f, value);
            MarkDirty();
        }
    } = 10f;

    public bool Bold { get; set; }

    /// <summary>Colour of a rim drawn round every letter, so the text reads on any background; clear for none.</summary>
    public Rendering.Color OutlineColor { get; set; } = Rendering.Color.Clear;

    /// <summary>Width of the rim in canvas units.</summary>
    public float OutlineWidth { get; set; } = 3f;

    /// <summary>The size the text is drawn at after best fit (canvas units).</summary>
    public float ResolvedFontSize { get; private set; } = 40f;

    public IReadOnlyList<TextLine> Lines => _lines;

    private void MarkDirty()
    {
        _dirty = true;
        InvalidateLayout();
    }

    /// <summary>Re-breaks the text when it, its settings or the rectangle's size changed since the last call.</summary>
    internal void Relayout(float width, float height, IGlyphMetrics metrics)
    {
        var key = (width * 31f) + height;
        if (!_dirty && key == _laidOutFor)
        {
            return;
        }

        _dirty = false;
        _laidOutFor = key;
        var size = _fontSize;
        var widest = TextLayout.Break(_text, size, width, Wrap, metrics, _lines);
        if (BestFit)
        {
            // Shrink in 5% steps: few passes, and the drawn size stays one of a small set the font cache can keep.
            while (size > MinFontSize && (widest > width || (_lines.Count * metrics.LineHeight(size)) > height))
            {
                size = Math.Max(MinFontSize, size * 0.95f);
                widest = TextLayout.Break(_text, size, width, Wrap, metrics, _lines);
            }
        }

        ResolvedFontSize = size;
    }
}
