using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.UI;

namespace Burrow.Game.UI.Loading;

/// <summary>
/// Keeps the loading word in the middle of the screen and its running dots right after it: the dots follow the word's
/// laid-out width, which differs by language, instead of the word being pushed aside to make room for them.
/// </summary>
public sealed class TrailingDots : Behaviour
{
    private Label? _word;
    private RectTransform? _wordRect;
    private RectTransform? _dots;

    internal void Bind(Label word, RectTransform dots)
    {
        _word = word;
        _wordRect = word.RectTransform;
        _dots = dots;
    }

    protected override void LateUpdate()
    {
        if (_word is null || _wordRect is null || _dots is null || _word.Lines.Count == 0)
        {
            return;
        }

        var left = _wordRect.AnchoredPosition.X + (_word.Lines[0].Width * 0.5f);
        var x = left + (_dots.SizeDelta.X * 0.5f);
        if (_dots.AnchoredPosition.X != x)
        {
            _dots.AnchoredPosition = new Vector2(x, _dots.AnchoredPosition.Y);
        }
    }
}
