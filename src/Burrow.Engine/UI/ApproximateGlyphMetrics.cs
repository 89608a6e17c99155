namespace Burrow.Engine.UI;

/// <summary>
/// Proportions close to DejaVu Sans, for hosts without the font (headless runs, tests): narrow marks, wide capitals.
/// </summary>
public sealed class ApproximateGlyphMetrics : IGlyphMetrics
{
    public static readonly ApproximateGlyphMetrics Instance = new();

    public float Advance(int codepoint, float fontSize)
    {
        var em = codepoint switch
        {
            ' ' => 0.32f,
            '.' or ',' or ':' or ';' or '!' or 'i' or 'l' or 'j' or '\'' or '|' => 0.3f,
            >= 'A' and <= 'Z' => 0.7f,
            >= 0x410 and <= 0x42F => 0.7f,
            _ => 0.6f,
        };
        return em * fontSize;
    }

    public float LineHeight(float fontSize) => fontSize * 1.17f;
}
