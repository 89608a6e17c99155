using System.Numerics;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;

namespace Burrow.Engine.Tweening;

/// <summary>
/// Fades and moves of interface elements, played by the runtime's <see cref="TweenManager"/>. Each is linked to its
/// element, so it stops silently when the element is destroyed, and allocates nothing (pulses restart them often).
/// </summary>
public static class UiTweenExtensions
{
    /// <summary>Fades the alpha of an image or label to <paramref name="end"/>.</summary>
    public static Tween DOFade(this Graphic graphic, float end, float duration) =>
        graphic.Runtime.Tweens.To(graphic, static g => ((Graphic)g).Alpha, static (g, a) => ((Graphic)g).Alpha = a, end, duration).SetLink(graphic);

    public static Tween DOColor(this Graphic graphic, Color end, float duration) =>
        graphic.Runtime.Tweens.To(graphic, static g => ((Graphic)g).Color, static (g, c) => ((Graphic)g).Color = c, end, duration).SetLink(graphic);

    /// <summary>Fades a canvas group's alpha, which multiplies every element under it.</summary>
    public static Tween DOFade(this CanvasGroup group, float end, float duration) =>
        group.Runtime.Tweens.To(group, static g => ((CanvasGroup)g).Alpha, static (g, a) => ((CanvasGroup)g).Alpha = a, end, duration).SetLink(group);

    /// <summary>Moves an element's anchored position (reference-resolution units).</summary>
    public static Tween DOAnchorPos(this RectTransform rect, Vector2 end, float duration) =>
        rect.Runtime.Tweens.To(
            rect,
            static r => new Vector3(((RectTransform)r).AnchoredPosition, 0f),
            static (r, v) => ((RectTransform)r).AnchoredPosition = new Vector2(v.X, v.Y),
            new Vector3(end, 0f),
            duration).SetLink(rect);
}
