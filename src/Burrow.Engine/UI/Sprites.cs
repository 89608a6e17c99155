namespace Burrow.Engine.UI;

/// <summary>The shared sprites of the game. Each exists once; the window draws each texture once.</summary>
public static class Sprites
{
    private static readonly Dictionary<int, Sprite> Panels = new();
    private static readonly Dictionary<int, Sprite> ShovelIcons = new();
    private static readonly Dictionary<(int, int), Sprite> SoftPanels = new();
    private static readonly object Gate = new();

    /// <summary>Texture size of a shovel level's icon: the largest it is drawn at on a 1080-pixel-wide screen.</summary>
    public const int ShovelIconSize = 128;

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

    /// <summary>A skull with hollow eyes: a goal that is a boss to beat.</summary>
    public static Sprite Skull { get; } = new(SpriteShape.Skull, 128, 128, 0, 0f);

    /// <summary>A treasure chest: a domed lid over a box, parted by a gap, with a keyhole.</summary>
    public static Sprite Chest { get; } = new(SpriteShape.Chest, 128, 128, 0, 0f);

    /// <summary>A wrapped present: a box under a wider lid, the ribbon cut through both, a bow on top.</summary>
    public static Sprite Gift { get; } = new(SpriteShape.Gift, 128, 128, 0, 0f);

    /// <summary>A shovel standing blade down, tilted.</summary>
    public static Sprite Shovel { get; } = new(SpriteShape.Shovel, 128, 128, 0, 0f);

    /// <summary>The icon of shovel level <paramref name="level"/>: that level's own model, rendered in its colours.</summary>
    public static Sprite ShovelIcon(int level)
    {
        if (level < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(level), level, "shovel levels start at 1");
        }

        lock (Gate)
        {
            if (!ShovelIcons.TryGetValue(level, out var sprite))
            {
                sprite = new Sprite(SpriteShape.ShovelModel, ShovelIconSize, ShovelIconSize, 0, 0f, modelLevel: level);
                ShovelIcons[level] = sprite;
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
