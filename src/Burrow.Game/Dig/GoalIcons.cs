using Burrow.Engine.UI;
using Burrow.Game.UI.Kit;

namespace Burrow.Game.Dig;

/// <summary>The goal pictures by the names the goal files use.</summary>
internal static class GoalIcons
{
    public const string Chest = "Icons/GoalChest";
    public const string Boss = "Icons/GoalBoss";

    public static Sprite? ForName(string name) => name switch
    {
        Chest => GameSprites.Chest,
        Boss => GameSprites.Skull,
        _ => null,
    };
}
