namespace Burrow.Engine.UI;

/// <summary>
/// The shared sprites: the engine's figures, sliced panels and the game's own sprites by name. Each exists once; the
/// window draws each texture once.
/// </summary>
public static class Sprites
{
    private static readonly Dictionary<int, Sprite> Panels = new();
    private static readonly Dictionary<string, Sprite> ByName = new(StringComparer.Ordinal);
    private static readonly Dictionary<(int, int), Sprite> SoftPanels = new();
    private static readonly object Gate = new();

    public static Sprite Circle { get; } = new(SpriteShape.Circle, 128, 128, 0, 0f);

    public static Sprite Ring { get; } = new(SpriteShape.Ring, 128, 128, 0, 0f);

    public static Sprite Star { get; } = new(SpriteShape.Star, 128, 128, 0, 0f);

    public static Sprite Check { get; } = new(SpriteShape.Check, 128, 128, 0, 0f);

    public static Sprite Cross { get; } = new(SpriteShape.Cross, 128, 128, 0, 0f);

    /// <summary>A triangle pointing right (a play mark).</summary>
    public static Sprite Triangle { get; } = new(SpriteShape.Triangle, 128, 128, 0, 0f);

    /// <summary>Two beamed eighth notes: music is on.</summary>
    public static Sprite MusicNote { get; } = new(SpriteShape.MusicNote, 128, 128, 0, 0f);

    /// <summary>The same notes struck through by a slash: music is off.</summary>
    public static Sprite MusicNoteOff { get; } = new(SpriteShape.MusicNoteOff, 128, 128, 0, 0f);

    /// <summary>
    /// The sprite named <paramref name="name"/>, made on first use with the given texture size: a figure or picture
    /// the game defines and the window backend paints by its name.
    /// </summary>
    public static Sprite Named(string name, int width = 128, int height = 128)
    {
        lock (Gate)
        {
            if (!ByName.TryGetValue(name, out var sprite))
            {
                sprite = new Sprite(SpriteShape.Named, width, height, 0, 0f, name: name);
                ByName[name] = sprite;
            }
            else if (sprite.Width != width || sprite.Height != height)
            {
                throw new ArgumentException($"the sprite '{name}' is {sprite.Width}x{sprite.Height}, not {width}x{height}", nameof(name));
            }

            return sprite;
        }
    }

    /// <summary>A sliced rounded rectangle whose corners keep <paramref name="radius"/> canvas units when stretched.</summary>
    public static Sprite RoundedPanel(int radius = 24)
    {
        if (radius < 1 || radius > 256)
        {
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "a panel corner radius is 1..256");
        }

        lock (Gate)
        {
            if (!Panels.TryGetValue(radius, out var sprite))
            {
                var size = (radius * 2) + 4;
                sprite = new Sprite(SpriteShape.RoundedRectangle, size, size, radius + 1, radius);
                Panels[radius] = sprite;
            }

            return sprite;
        }
    }

    /// <summary>
    /// A sliced rounded rectangle of corner <paramref name="radius"/> whose edge fades over <paramref name="blur"/>
    /// canvas units on either side of it: a drop shadow. Its texture has <paramref name="blur"/> of room around the
    /// figure, so it is drawn over the rectangle it shades grown by <paramref name="blur"/> on every side.
    /// </summary>
    public static Sprite SoftPanel(int radius, int blur)
    {
        if (radius < 1 || radius > 256)
        {
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "a panel corner radius is 1..256");
        }

        if (blur < 1 || blur > 128)
        {
            throw new ArgumentOutOfRangeException(nameof(blur), blur, "a shadow's blur is 1..128");
        }

        lock (Gate)
        {
            if (!SoftPanels.TryGetValue((radius, blur), out var sprite))
            {
                // The corner slice holds the room outside, the corner and the fade inside the figure.
                var border = radius + (2 * blur) + 1;
                var size = (border * 2) + 2;
                sprite = new Sprite(SpriteShape.SoftRoundedRectangle, size, size, border, radius, blur);
                SoftPanels[(radius, blur)] = sprite;
            }

            return sprite;
        }
    }
}
