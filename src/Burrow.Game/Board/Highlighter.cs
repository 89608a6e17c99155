using Burrow.Engine.Objects;

namespace Burrow.Game.Board;

/// <summary>Switches the outline of a shovel's model between the highlight width and the resting width.</summary>
public sealed class Highlighter : Behaviour
{
    private float _outlineWidth = 3f;
    private float _defaultOutlineWidth;
    private ModelOutline? _outline;

    public bool IsOn => _outline is not null && _outline.LineWidth == _outlineWidth && _outlineWidth != _defaultOutlineWidth;

    public void HighlightOn() => SetWidth(_outlineWidth);

    public void HighlightOff() => SetWidth(_defaultOutlineWidth);

    internal void Author(ModelOutline outline, float outlineWidth, float defaultOutlineWidth)
    {
        _outline = outline;
        _outlineWidth = outlineWidth;
        _defaultOutlineWidth = defaultOutlineWidth;
    }

    protected override void Awake() => HighlightOff();

    private void SetWidth(float width)
    {
        if (_outline is not null)
        {
            _outline.LineWidth = width;
        }
    }
}
