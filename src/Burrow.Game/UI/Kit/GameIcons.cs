using System.Globalization;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;

namespace Burrow.Game.UI.Kit;

/// <summary>The sprite of an icon named in the content ("Icons/Shovel03", "Icons/GoalChest", …); null for no name.</summary>
public static class GameIcons
{
    private const string ShovelPrefix = "Icons/Shovel";

    /// <summary>"Icons/ShovelNN" is the picture of shovel level NN's own model; a shovel name without a level is the
    /// plain shovel figure.</summary>
    public static Sprite? For(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        if (name.StartsWith(ShovelPrefix, StringComparison.Ordinal))
        {
            return int.TryParse(name.AsSpan(ShovelPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var level) && level > 0
                ? GameSprites.ShovelIcon(level)
                : GameSprites.Shovel;
        }

        return name switch
        {
            "Icons/GoalChest" => GameSprites.Chest,
            "Icons/GoalBoss" => GameSprites.Skull,
            "Icons/RandomGift" or "Icons/AdvGift" => GameSprites.Gift,
            _ => Sprites.Circle,
        };
    }

    /// <summary>The colour an image shows <paramref name="sprite"/> in: a figure in the image's own tint, a model's
    /// picture in its own colours (white leaves them as rendered), at the tint's alpha.</summary>
    public static Color TintFor(Sprite? sprite, Color tint) => GameSprites.ShovelLevelOf(sprite) > 0 ? Color.White with { A = tint.A } : tint;
}
