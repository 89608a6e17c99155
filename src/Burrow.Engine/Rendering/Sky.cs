namespace Burrow.Engine.Rendering;

/// <summary>The scene's sky: a vertical gradient behind everything the cameras draw, from the top of the view to its bottom.</summary>
public readonly record struct Sky(Color Top, Color Bottom)
{
    /// <summary>A clear daytime sky, used until the game sets its own.</summary>
    public static readonly Sky Default = new(new Color(0.36f, 0.62f, 0.95f), new Color(0.80f, 0.91f, 1f));
}
