using System.Numerics;
using Burrow.Engine.UI;
using Burrow.Game.UI.Kit;
using Raylib_cs;

namespace Burrow.Ui;

/// <summary>
/// The textures of the engine's sprites, drawn on the CPU the first time a sprite is used and kept until disposed.
/// Shapes come from signed distances with a one-pixel soft edge, so they are smooth without multisampling; colour is
/// white everywhere (transparent pixels too) so bilinear filtering leaves no dark fringe when images tint them.
/// They are drawn into the interface atlas, which owns them.
/// </summary>
public sealed class SpriteTextures(UiAtlas atlas)
{
    private readonly Dictionary<Sprite, AtlasRegion> _regions = new();

    public AtlasRegion Get(Sprite sprite)
    {
        if (!_regions.TryGetValue(sprite, out var region))
        {
            region = Create(sprite);
            _regions[sprite] = region;
        }

        return region;
    }

    /// <summary>Puts a picture made elsewhere (a model's icon, in colour) into the atlas as the texture of <paramref name="sprite"/>.</summary>
    public void Add(Sprite sprite, Raylib_cs.Image picture) => _regions[sprite] = atlas.Add(picture);

    private unsafe AtlasRegion Create(Sprite sprite)
    {
        var image = Raylib.GenImageColor(sprite.Width, sprite.Height, new Color(255, 255, 255, 0));
        var pixels = (Color*)image.Data;
        for (var y = 0; y < sprite.Height; y++)
        {
            for (var x = 0; x < sprite.Width; x++)
            {
                var d = Distance(sprite, new Vector2(x + 0.5f, y + 0.5f));
                var alpha = sprite.Softness > 0f ? SoftEdge(d, sprite.Softness) : Math.Clamp(0.5f - d, 0f, 1f);
                pixels[(y * sprite.Width) + x] = new Color((byte)255, (byte)255, (byte)255, (byte)(alpha * 255f));
            }
        }

        var region = atlas.Add(image);
        Raylib.UnloadImage(image);
        return region;
    }

    /// <summary>A blurred edge: full inside, half on the outline, clear <paramref name="blur"/> outside it (smoothstep,
    /// close to a blurred edge's fall-off at a fraction of the cost of blurring the texture).</summary>
    private static float SoftEdge(float d, float blur)
    {
        var t = Math.Clamp((blur - d) / (2f * blur), 0f, 1f);
        return t * t * (3f - (2f * t));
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

            case SpriteShape.SoftRoundedRectangle:
                {
                    var q = Vector2.Abs(p - c) - (c - new Vector2(1f + sprite.Softness)) + new Vector2(sprite.CornerRadius);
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
            case SpriteShape.MusicNote:
                return MusicNote(u) * r;
            case SpriteShape.MusicNoteOff:
                {
                    // The slash cuts a gap through the notes so it still reads as a stroke on the same colour.
                    var slash = Segment(u, new(-0.72f, -0.72f), new(0.72f, 0.72f));
                    return MathF.Min(MathF.Max(MusicNote(u), 0.2f - slash), slash - 0.09f) * r;
                }

            case SpriteShape.Named:
                return Named(sprite, u) * r;
            default:
                throw new ArgumentOutOfRangeException(nameof(sprite), sprite.Shape, "unknown sprite shape");
        }
    }

    /// <summary>The game's figures by their names; a shovel level's picture whose model could not be rendered is the
    /// plain shovel figure, so the icon still reads as a shovel.</summary>
    private static float Named(Sprite sprite, Vector2 u) => sprite.Name switch
    {
        "Skull" => Skull(u),
        "Chest" => Chest(u),
        "Gift" => Gift(u),
        "Gear" => Gear(u),
        "Shovel" => Shovel(u),
        _ when GameSprites.ShovelLevelOf(sprite) > 0 => Shovel(u),
        _ => throw new ArgumentOutOfRangeException(nameof(sprite), sprite.Name, "no figure of this name"),
    };

    private static readonly Vector2[] Star = MakeStar();

    private static readonly Vector2[] Triangle = { new(-0.55f, -0.8f), new(0.85f, 0f), new(-0.55f, 0.8f) };

    // A shovel's blade in its own frame: shaft along y, blade at the bottom, a rounded point.
    private static readonly Vector2[] ShovelBlade = { new(-0.27f, 0.12f), new(0.27f, 0.12f), new(0.27f, 0.5f), new(0f, 0.8f), new(-0.27f, 0.5f) };

    /// <summary>Two eighth notes on one beam (♫), centred in the unit square; y grows downwards.</summary>
    private static float MusicNote(Vector2 u)
    {
        var p = u - new Vector2(-0.04f, 0.09f);
        var heads = MathF.Min(NoteHead(p, new(-0.38f, 0.47f)), NoteHead(p, new(0.42f, 0.33f)));
        var stems = MathF.Min(Segment(p, new(-0.17f, 0.45f), new(-0.17f, -0.6f)), Segment(p, new(0.63f, 0.31f), new(0.63f, -0.74f))) - 0.06f;
        var beam = Segment(p, new(-0.17f, -0.62f), new(0.63f, -0.76f)) - 0.11f;
        return MathF.Min(heads, MathF.Min(stems, beam));
    }

    /// <summary>A note head: an ellipse tilted up to the right (distance approximated by its shorter axis).</summary>
    private static float NoteHead(Vector2 p, Vector2 centre)
    {
        var d = p - centre;
        var axis = Vector2.Normalize(new Vector2(1f, -0.4f));
        var q = new Vector2(Vector2.Dot(d, axis), (d.X * -axis.Y) + (d.Y * axis.X));
        return ((q / new Vector2(0.25f, 0.17f)).Length() - 1f) * 0.17f;
    }

    private static float Skull(Vector2 u)
    {
        var p = u - new Vector2(0f, 0.05f);
        var cranium = (p - new Vector2(0f, -0.14f)).Length() - 0.64f;
        var jaw = Box(p - new Vector2(0f, 0.42f), new Vector2(0.38f, 0.26f), 0.12f);
        var head = MathF.Min(cranium, jaw);
        var eyes = MathF.Min((p - new Vector2(-0.26f, -0.08f)).Length(), (p - new Vector2(0.26f, -0.08f)).Length()) - 0.19f;
        var nose = Polygon(p, SkullNose);
        var teeth = MathF.Min(Segment(p, new(-0.13f, 0.52f), new(-0.13f, 0.75f)), MathF.Min(Segment(p, new(0f, 0.52f), new(0f, 0.75f)), Segment(p, new(0.13f, 0.52f), new(0.13f, 0.75f)))) - 0.035f;
        return MathF.Max(head, -MathF.Min(eyes, MathF.Min(nose, teeth)));
    }

    private static readonly Vector2[] SkullNose = { new(0f, 0.1f), new(0.09f, 0.28f), new(-0.09f, 0.28f) };

    /// <summary>A shovel tilted like the ones on the board: blade down to the left, a T grip at the top.</summary>
    private static float Shovel(Vector2 u)
    {
        const float Cos = 0.8192f;
        const float Sin = 0.5736f;
        var p = new Vector2((u.X * Cos) + (u.Y * Sin), (-u.X * Sin) + (u.Y * Cos));
        var blade = Polygon(p, ShovelBlade);
        var shaft = Segment(p, new(0f, 0.2f), new(0f, -0.68f)) - 0.075f;
        var grip = Segment(p, new(-0.2f, -0.72f), new(0.2f, -0.72f)) - 0.08f;
        return MathF.Min(blade, MathF.Min(shaft, grip));
    }

    /// <summary>A chest seen from the front (y grows downwards): a domed lid, a gap, the box, and a keyhole cut out.</summary>
    private static float Chest(Vector2 u)
    {
        var lid = MathF.Min(Box(u - new Vector2(0f, -0.28f), new Vector2(0.8f, 0.2f), 0.06f), MathF.Max((u - new Vector2(0f, -0.28f)).Length() - 0.8f, u.Y + 0.28f));
        var body = Box(u - new Vector2(0f, 0.35f), new Vector2(0.8f, 0.36f), 0.08f);
        var chest = MathF.Min(MathF.Max(lid, u.Y - 0.02f), body);
        var gap = MathF.Abs(u.Y - 0.02f) - 0.05f;
        var keyhole = MathF.Min((u - new Vector2(0f, 0.2f)).Length() - 0.12f, Box(u - new Vector2(0f, 0.34f), new Vector2(0.05f, 0.12f), 0.02f));
        return MathF.Max(chest, -MathF.Min(gap, keyhole));
    }

    /// <summary>A present (y grows downwards): the ribbon is cut out of lid and box, so it shows in the colour behind.</summary>
    private static float Gift(Vector2 u)
    {
        var lid = Box(u - new Vector2(0f, -0.06f), new Vector2(0.78f, 0.15f), 0.05f);
        var body = Box(u - new Vector2(0f, 0.47f), new Vector2(0.66f, 0.32f), 0.06f);
        var ribbon = MathF.Min(MathF.Abs(u.X) - 0.08f, MathF.Abs(u.Y - 0.12f) - 0.035f);
        var box = MathF.Max(MathF.Min(lid, body), -ribbon);
        var loops = MathF.Min(MathF.Abs((u - new Vector2(-0.25f, -0.42f)).Length() - 0.15f), MathF.Abs((u - new Vector2(0.25f, -0.42f)).Length() - 0.15f)) - 0.07f;
        var knot = (u - new Vector2(0f, -0.3f)).Length() - 0.1f;
        return MathF.Min(box, MathF.Min(loops, knot));
    }

    /// <summary>A cog wheel of eight square-cut teeth round a hole (the settings).</summary>
    private static float Gear(Vector2 u)
    {
        var r = u.Length();
        var tooth = Math.Clamp((MathF.Cos(8f * MathF.Atan2(u.Y, u.X)) - 0.1f) * 4f, 0f, 1f);
        var wheel = r - (0.6f + (0.26f * tooth));
        var hole = r - 0.26f;
        return MathF.Max(wheel, -hole);
    }

    private static float Box(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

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
