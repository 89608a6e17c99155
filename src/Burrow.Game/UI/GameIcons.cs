using Burrow.Engine.UI;

namespace Burrow.Game.UI;

/// <summary>The sprite of an icon named in the content ("Icons/Shovel03", "Icons/GoalChest", …); null for no name.</summary>
public static class GameIcons
{
    public static Sprite? For(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        if (name.StartsWith("Icons/Shovel", StringComparison.Ordinal))
        {
            return Sprites.Shovel;
        }

        return name switch
        {
            "Icons/GoalChest" => Sprites.Chest,
            "Icons/GoalBoss" => Sprites.Skull,
            "Icons/RandomGift" or "Icons/AdvGift" => Sprites.Gift,
            _ => Sprites.Circle,
        };
    }
}
