namespace Burrow.Engine.UI;

/// <summary>One laid-out line of a label: a range of its text (UTF-16 units) and its width in canvas units.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
