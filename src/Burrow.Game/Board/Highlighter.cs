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

    internal void Author(Authoring authoring)
    {
        _outline = authoring.Outline;
        _outlineWidth = authoring.HighlightWidth;
        _defaultOutlineWidth = authoring.RestWidth;
    }

    protected override void Awake() => HighlightOff();

    private void SetWidth(float width)
    {
        if (_outline is not null)
        {
            _outline.LineWidth = width;
        }
    }

    /// <summary>The outline switched and its two widths.</summary>
    internal sealed class Authoring
    {
        public required ModelOutline Outline { get; init; }

        /// <summary>The width while the shovel is highlighted (held, or a merge partner of the held one).</summary>
        public required float HighlightWidth { get; init; }

        /// <summary>The width at rest.</summary>
        public required float RestWidth { get; init; }
    }
}
