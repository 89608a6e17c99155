using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.UI;
using Burrow.Game.Board;
using Burrow.Game.StaticData;

namespace Burrow.Game.UI;

/// <summary>
/// Hangs the merge screen's advertisement offers (the level skip, the boost, the gift's box) in the band of sky
/// between the board and the shaft: each keeps its authored place across, and its authored height is its offset from
/// the band's middle, which the board's rows decide (<see cref="MergeScreenFrame"/>).
/// </summary>
public sealed class OfferBand : Component
{
    private readonly List<(RectTransform Rect, Vector2 Anchor, Vector2 At)> _offers = new();

    public void Place(float bandMiddle)
    {
        for (var i = 0; i < _offers.Count; i++)
        {
            var (rect, anchor, at) = _offers[i];
            var anchorFromTop = (1f - anchor.Y) * ScreenPlacement.CanvasHeight;
            rect.AnchoredPosition = new Vector2(at.X, anchorFromTop - bandMiddle + at.Y);
        }
    }

    internal void Add(RectTransform rect, Vector2 anchor, Vector2 at) => _offers.Add((rect, anchor, at));
}
