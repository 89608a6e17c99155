namespace Burrow.Engine.UI;

/// <summary>
/// A sprite tinted by the colour (a plain rectangle without a sprite). Sliced sprites keep their corners when stretched.
/// With a fill method only <see cref="FillAmount"/> of it shows; the amount is kept within 0..1.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageFillMethod FillMethod { get; set; }

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Draws the sprite at its own aspect, centred and as large as fits the rectangle.</summary>
    public bool PreserveAspect { get; set; }
}
