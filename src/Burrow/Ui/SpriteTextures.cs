using System.Numerics;
using Burrow.Engine.UI;
using Raylib_cs;

namespace Burrow.Ui;

/// <summary>
/// The textures of the engine's sprites, drawn on the CPU the first time a sprite is used and kept until disposed.
/// Shapes come from signed distances with a one-pixel soft edge, so they are smooth without multisampling; colour is
/// white everywhere (transparent pixels too) so bilinear filtering leaves no dark fringe when images tint them.
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    private readonly Dictionary<Sprite, Texture2D> _textures = new();

    public Texture2D Get(Sprite sprite)
    {
        if (!_textures.TryGetValue(sprite, out var texture))
        {
            texture = Create(sprite);
            _textures[sprite] = texture;
        }

        return texture;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values)
        {
            Raylib.UnloadTexture(t);
        }

        _textures.Clear();
    }

    private static unsafe Texture2D Create(Sprite sprite)
    {
        var image = Raylib.GenImageColor(sprite.Width, sprite.Height, new Color(255, 255, 255, 0));
        var pixels = (Color*)image.Data;
        for (var y = 0; y < sprite.Height; y++)
        {
            for (var x = 0; x < sprite.Width; x++)
            {
                var d = Distance(sprite, new Vector2(x + 0.5f, y + 0.5f));
                pixels[(y * sprite.Width) + x] = new Color((byte)255, (byte)255, (byte)255, (byte)(Math.Clamp(0.5f - d, 0f, 1f) * 255f));
            }
        }

        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    /// <summary>Signed distance in pixels from a point to the sprite's figure (negative inside).</summary>
    private static float Distance(Sprite sprite, Vector2 p)
    {
        var size = new Vector2(sprite.Width, sprite.Height);
        var c = size * 0.5f;
        var r = (MathF.Min(size.X, size.Y) * 0.5f) - 1f;
        var u = (p - c) / r;
        switch (sprite.Shape)
        {
            case SpriteShape.RoundedRectangle:
                {
                    var q = Vector2.Abs(p - c) - (c - new Vector2(1f)) + new Vector2(sprite.CornerRadius);
                    return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - sprite.CornerRadius;
                }

            case SpriteShape.Circle:
                return (p - c).Length() - r;
            case SpriteShape.Ring:
                return MathF.Abs((p - c).Length() - (r * 0.82f)) - (r * 0.16f);
            case SpriteShape.Star:
                return Polygon(u, Star) * r;
            case SpriteShape.Triangle:
                return Polygon(u, Triangle) * r;
            case SpriteShape.Check:
                return (MathF.Min(Segment(u, new(-0.6f, 0.05f), new(-0.2f, 0.45f)), Segment(u, new(-0.2f, 0.45f), new(0.65f, -0.45f))) - 0.14f) * r;
            case SpriteShape.Cross:
                return (MathF.Min(Segment(u, new(-0.55f, -0.55f), new(0.55f, 0.55f)), Segment(u, new(-0.55f, 0.55f), new(0.55f, -0.55f))) - 0.14f) * r;
            default:
                throw new ArgumentOutOfRangeException(nameof(sprite), sprite.Shape, "unknown sprite shape");
        }
    }

    private static readonly Vector2[] Star = MakeStar();

    private static readonly Vector2[] Triangle = { new(-0.55f, -0.8f), new(0.85f, 0f), new(-0.55f, 0.8f) };

    private static Vector2[] MakeStar()
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var radius = i % 2 == 0 ? 0.95f : 0.4f;
            var a = (i * MathF.PI / 5f) - (MathF.PI / 2f);
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a) + 0.08f) * radius;
        }

        return points;
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return (p - (a + (ab * t))).Length();
    }

    private static float Polygon(Vector2 p, Vector2[] points)
    {
        var d = float.MaxValue;
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            d = MathF.Min(d, Segment(p, points[j], points[i]));
            if ((points[i].Y > p.Y) != (points[j].Y > p.Y) &&
                p.X < ((points[j].X - points[i].X) * (p.Y - points[i].Y) / (points[j].Y - points[i].Y)) + points[i].X)
            {
                inside = !inside;
            }
        }

        return inside ? -d : d;
    }
}
