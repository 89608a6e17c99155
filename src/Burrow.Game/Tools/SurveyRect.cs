using System.Numerics;

namespace Burrow.Game.Tools;

/// <summary>A named rectangle of the window in pixels: its top-left corner, its width and its height.</summary>
public readonly record struct SurveyRect(string Name, float X, float Y, float W, float H)
{
    public Vector2 Centre => new(X + (W * 0.5f), Y + (H * 0.5f));

    public static SurveyRect Between(string name, Vector2 a, Vector2 b)
    {
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new SurveyRect(name, min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Whether the two share any area (rectangles that only touch do not).</summary>
    public bool Overlaps(SurveyRect other) =>
        X < other.X + other.W && other.X < X + W && Y < other.Y + other.H && other.Y < Y + H;

    public SurveyRect Union(SurveyRect other) =>
        Between(Name, Vector2.Min(new Vector2(X, Y), new Vector2(other.X, other.Y)), Vector2.Max(new Vector2(X + W, Y + H), new Vector2(other.X + other.W, other.Y + other.H)));

    public override string ToString() => FormattableString.Invariant($"{Name} ({X:0.#}, {Y:0.#}, {W:0.#}x{H:0.#})");
}
