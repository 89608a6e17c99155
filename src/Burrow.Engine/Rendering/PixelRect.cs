namespace Burrow.Engine.Rendering;

/// <summary>A rectangle in window pixels, origin top-left, y down.</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height)
{
    public float Aspect => Height <= 0 ? 1f : Width / Height;

    public bool Contains(System.Numerics.Vector2 p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;
}
