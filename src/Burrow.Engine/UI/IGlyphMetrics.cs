namespace Burrow.Engine.UI;

/// <summary>Measures of the interface font, so labels wrap and shrink the same way in the window and headless.</summary>
public interface IGlyphMetrics
{
    /// <summary>Horizontal advance of one character at a font size (canvas units).</summary>
    float Advance(int codepoint, float fontSize);

    /// <summary>Distance between baselines of two lines at a font size.</summary>
    float LineHeight(float fontSize);
}
