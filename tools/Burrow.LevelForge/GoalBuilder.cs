using Burrow.Game.StaticData;

namespace Burrow.LevelForge;

/// <summary>Builds a level's goal from its recipe: chests across the named columns over a floor, or a boss above five boss chests.</summary>
public static class GoalBuilder
{
    private const string ChestIcon = "Icons/GoalChest";
    private const string BossIcon = "Icons/GoalBoss";

    /// <summary>Boss colours by the boss's rank (its order among the boss levels), darker and redder as they rise.</summary>
    private static readonly string[] BossColors = ["#8A8F9E", "#7D6A5A", "#5E6B4A", "#6A4A7D", "#7D3A3A", "#3A3A4A", "#2A2A35"];

    public static GoalLayout Build(LevelRecipe recipe, int columns, int bossRank, float goalPlaceY)
    {
        if (recipe.IsBoss)
        {
            return new GoalLayout
            {
                Kind = GoalLayout.BossKind,
                TargetCount = 0,
                GoalIcon = BossIcon,
                Chests = Chests(AllColumns(columns), bossChests: true),
                Boss = new BossPlacement
                {
                    Health = recipe.BossHealth,
                    Damage = recipe.BossDamage,
                    Width = (columns * 1.2f) - 0.2f,
                    Height = 1.5f,
                    Color = BossColors[Math.Min(bossRank, BossColors.Length - 1)],
                },
                Floor = true,
                CameraFinishHeight = 2.5f,
                CameraFinishDistance = 10f,
            };
        }

        var (height, distance) = ChestFinishFraming(goalPlaceY);
        return new GoalLayout
        {
            Kind = GoalLayout.ChestsKind,
            TargetCount = recipe.Target,
            GoalIcon = ChestIcon,
            Chests = Chests(ChestColumns(recipe.Chests, columns, recipe.Index), bossChests: false),
            Floor = true,
            CameraFinishHeight = height,
            CameraFinishDistance = distance,
        };
    }

    /// <summary>
    /// Where the finish camera stands over a chest goal at <paramref name="goalPlaceY"/>. Deep goals are framed close
    /// up, the board far out of view. Over a shallow shaft that close view would cut the board in half under the top
    /// bar, just where the chests' rewards land: such goals are framed from higher up and further back, with the
    /// whole board below the top bar and its buttons and the floor still in view.
    /// </summary>
    public static (float Height, float Distance) ChestFinishFraming(float goalPlaceY) => goalPlaceY switch
    {
        >= -3f => (4.2f, 11f),
        >= -4f => (4.6f, 12f),
        _ => (2f, 9f),
    };

    /// <summary>
    /// Where <paramref name="count"/> chests stand: spread over the width, and for counts that leave a choice, the
    /// odd levels take the middle columns and the even ones the sides, so the cheap way down moves from level to level.
    /// </summary>
    public static int[] ChestColumns(int count, int columns, int index)
    {
        if (count >= columns)
        {
            return AllColumns(columns);
        }

        var last = columns - 1;
        var sides = index % 2 == 0;
        return count switch
        {
            1 => sides ? [last] : [last / 2],
            2 => sides ? [0, last] : [1, last - 1],
            3 => sides ? [0, last / 2, last] : [1, last / 2, last - 1],
            _ => [0, 1, last - 1, last],
        };
    }

    private static int[] AllColumns(int columns)
    {
        var all = new int[columns];
        for (var i = 0; i < columns; i++)
        {
            all[i] = i;
        }

        return all;
    }

    private static ChestPlacement[] Chests(int[] columns, bool bossChests)
    {
        var chests = new ChestPlacement[columns.Length];
        for (var i = 0; i < columns.Length; i++)
        {
            chests[i] = new ChestPlacement { Column = columns[i], RewardId = 1, IsBossChest = bossChests };
        }

        return chests;
    }
}
