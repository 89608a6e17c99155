using System.Globalization;
using Burrow.Engine.UI;

namespace Burrow.Game.UI.Kit;

/// <summary>
/// The game's own sprites, by the names the window paints them by: the figures of its goals and rewards, and one
/// picture per shovel level of that level's model, rendered at start-up in its own colours.
/// </summary>
public static class GameSprites
{
    /// <summary>Texture size of a shovel level's icon: the largest it is drawn at on a 1080-pixel-wide screen.</summary>
    public const int ShovelIconSize = 128;

    /// <summary>The names of the shovel levels' pictures: this, then the level in two figures ("ShovelModel03").</summary>
    public const string ShovelModelPrefix = "ShovelModel";

    private static readonly Dictionary<int, Sprite> ShovelIcons = new();
    private static readonly Dictionary<Sprite, int> IconLevels = new();
    private static readonly object Gate = new();

    /// <summary>A skull with hollow eyes: a goal that is a boss to beat.</summary>
    public static Sprite Skull { get; } = Sprites.Named("Skull");

    /// <summary>A treasure chest: a domed lid over a box, parted by a gap, with a keyhole.</summary>
    public static Sprite Chest { get; } = Sprites.Named("Chest");

    /// <summary>A wrapped present: a box under a wider lid, the ribbon cut through both, a bow on top.</summary>
    public static Sprite Gift { get; } = Sprites.Named("Gift");

    /// <summary>A shovel standing blade down, tilted.</summary>
    public static Sprite Shovel { get; } = Sprites.Named("Shovel");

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
                sprite = Sprites.Named(ShovelModelPrefix + level.ToString("00", CultureInfo.InvariantCulture), ShovelIconSize, ShovelIconSize);
                ShovelIcons[level] = sprite;
                IconLevels[sprite] = level;
            }

            return sprite;
        }
    }

    /// <summary>The shovel level whose model <paramref name="sprite"/> pictures; 0 for any other sprite.</summary>
    public static int ShovelLevelOf(Sprite? sprite)
    {
        if (sprite is null)
        {
            return 0;
        }

        lock (Gate)
        {
            return IconLevels.TryGetValue(sprite, out var level) ? level : 0;
        }
    }
}
