namespace Burrow.LevelForge;

/// <summary>
/// The level list as the designers write it: one line per level entry, in list order. Entry 0 is played only when
/// the list repeats from 0; a new game starts at entry 1 (the tutorial level) and after the last entry play goes on
/// from <see cref="RepeatGameFromLevel"/>. Bosses stand on every fifth entry, each stronger than the last.
/// </summary>
public static class LevelCatalogue
{
    public const int RepeatGameFromLevel = 16;

    private static readonly (string Top, string Bottom)[] Skies =
    [
        ("#6EC6F5", "#E3F6FF"),
        ("#7FB8F0", "#F4EBD9"),
        ("#F5A86E", "#FFE9C7"),
        ("#8FD3C7", "#E8FFF9"),
        ("#4FA3E0", "#D9F0FF"),
        ("#E08FB8", "#FFE3F1"),
        ("#6E8FF5", "#E3E9FF"),
        ("#A3C76E", "#F3FFE3"),
    ];

    private static readonly (string Top, string Bottom)[] BossSkies =
    [
        ("#5B4B8A", "#E9A6A6"),
        ("#3B2F5C", "#C98A8A"),
        ("#2B3A67", "#9FB4E8"),
        ("#4A2B4F", "#D98A6E"),
        ("#1F2440", "#8A6EB8"),
        ("#2A1A2A", "#B8546E"),
    ];

    public static IReadOnlyList<LevelRecipe> Levels { get; } =
    [
        Chests(0, ShaftShape.Caverns, 9, 4f, 7f, chests: 5, target: 3, gifts: 2, bombs: 1),
        Chests(1, ShaftShape.Rows, 3, 0f, 0.9f, chests: 5, target: 1, reward: [1, 1, 2, 1, 1]),
        Chests(2, ShaftShape.Rows, 4, 0f, 1.5f, chests: 5, target: 2),
        Chests(3, ShaftShape.Checkerboard, 4, 0f, 1f, chests: 4, target: 2, bombs: 1),
        Chests(4, ShaftShape.Pillars, 6, 0f, 1.6f, chests: 5, target: 2, ice: 2, iceLevel: 2, gifts: 1),
        Boss(5, ShaftShape.Rows, 6, 1.5f, 4f, health: 60, damage: 1, bombs: 1, gifts: 1),
        Chests(6, ShaftShape.Pyramid, 7, 1f, 2.5f, chests: 5, target: 2, ice: 1, iceLevel: 3, bombs: 1),
        Chests(7, ShaftShape.Caverns, 7, 1.6f, 3.6f, chests: 3, target: 1, gifts: 2),
        Chests(8, ShaftShape.Checkerboard, 8, 0.4f, 2.4f, chests: 5, target: 3, ice: 2, iceLevel: 3),
        Chests(9, ShaftShape.Rows, 8, 1.2f, 3.2f, chests: 2, target: 2, bombs: 1, gifts: 1),
        Boss(10, ShaftShape.Pyramid, 8, 3f, 6f, health: 250, damage: 2, gifts: 1),
        Chests(11, ShaftShape.Rows, 9, 1.6f, 3.6f, chests: 4, target: 3, ice: 1, iceLevel: 4, bombs: 1),
        Chests(12, ShaftShape.Caverns, 9, 0.3f, 2.3f, chests: 5, target: 3, gifts: 2, bombs: 1),
        Chests(13, ShaftShape.Checkerboard, 9, 2f, 4.4f, chests: 1, target: 1, ice: 2, iceLevel: 4),
        Chests(14, ShaftShape.Pyramid, 6, 0f, 1f, chests: 5, target: 4, bombs: 1, gifts: 1),
        Boss(15, ShaftShape.Pillars, 10, 5f, 7.5f, health: 800, damage: 3, ice: 1, iceLevel: 5),
        Chests(16, ShaftShape.Caverns, 10, 4.5f, 6.9f, chests: 3, target: 2, gifts: 2),
        Chests(17, ShaftShape.Rows, 10, 4.2f, 6.2f, chests: 5, target: 3, ice: 2, iceLevel: 5),
        Chests(18, ShaftShape.Pillars, 11, 2.5f, 4.9f, chests: 4, target: 4, bombs: 2),
        Chests(19, ShaftShape.Checkerboard, 11, 6.8f, 9.2f, chests: 2, target: 1, gifts: 2),
        Boss(20, ShaftShape.Caverns, 11, 6f, 9f, health: 5000, damage: 15, gifts: 2),
        Chests(21, ShaftShape.Pyramid, 11, 8.4f, 10.8f, chests: 5, target: 2, ice: 2, iceLevel: 6),
        Chests(22, ShaftShape.Rows, 12, 9f, 11.4f, chests: 3, target: 3, bombs: 2, gifts: 1),
        Chests(23, ShaftShape.Caverns, 12, 9f, 11.4f, chests: 4, target: 2, gifts: 2),
        Chests(24, ShaftShape.Pillars, 12, 7.1f, 9.9f, chests: 5, target: 3, ice: 2, iceLevel: 7),
        Boss(25, ShaftShape.Checkerboard, 12, 7.5f, 10.5f, health: 14000, damage: 24, bombs: 1),
        Chests(26, ShaftShape.Rows, 13, 7.5f, 10.3f, chests: 5, target: 4, bombs: 2),
        Chests(27, ShaftShape.Pyramid, 13, 11.5f, 12.5f, chests: 2, target: 2, ice: 2, iceLevel: 7, gifts: 1),
        Chests(28, ShaftShape.Caverns, 13, 11.5f, 12.5f, chests: 5, target: 3, gifts: 2, bombs: 1),
        Chests(29, ShaftShape.Checkerboard, 13, 11.5f, 12.5f, chests: 3, target: 1, ice: 3, iceLevel: 8),
        Boss(30, ShaftShape.Pyramid, 14, 9f, 12f, health: 34000, damage: 36, gifts: 1),
        Chests(31, ShaftShape.Pillars, 14, 11.5f, 12.5f, chests: 4, target: 3, ice: 2, iceLevel: 8, bombs: 2, gifts: 1),
    ];

    /// <summary>
    /// Board cells by entry: two rows of five to learn on, three rows from the sixth level on (and at entry 0). A fourth
    /// row would reach under the heads-up display in the portrait view.
    /// </summary>
    public static int CellCountFor(int index) => index is > 0 and < 6 ? 10 : 15;

    /// <summary>Coins for leaving a completed level: a quarter more each level, twice as much for a boss.</summary>
    public static int LevelRewardFor(int index, bool boss)
    {
        var level = index == 0 ? 12 : index;
        var reward = 15 * Math.Pow(1.25, level - 1) * (boss ? 2 : 1);
        var step = reward < 50 ? 1 : reward < 100 ? 5 : reward < 1000 ? 10 : 50;
        return (int)(Math.Round(reward / step) * step);
    }

    /// <summary>
    /// What the chests pay: shovels of about a quarter of the level number (one level more in the middle chests) and a
    /// random gift in the middle of five; fewer chests take the first entries.
    /// </summary>
    public static int[] ChestRewardFor(int index, int chests)
    {
        var level = Math.Max(1, (int)Math.Round((index == 0 ? 12 : index) / 4.0));
        int[] five = [level, level + 1, 1001, level + 1, level];
        return five[..Math.Min(chests, five.Length)];
    }

    private static LevelRecipe Chests(
        int index,
        ShaftShape shape,
        int rows,
        float top,
        float bottom,
        int chests,
        int target,
        int ice = 0,
        int iceLevel = 1,
        int bombs = 0,
        int gifts = 0,
        int[]? reward = null)
    {
        var sky = Skies[index % Skies.Length];
        return new LevelRecipe
        {
            Index = index,
            Shape = shape,
            Rows = rows,
            TopHardness = top,
            BottomHardness = bottom,
            Chests = chests,
            Target = target,
            Ice = ice,
            IceShovelLevel = iceLevel,
            Bombs = bombs,
            GiftBoxes = gifts,
            CellCount = CellCountFor(index),
            LevelReward = LevelRewardFor(index, boss: false),
            ChestReward = reward ?? ChestRewardFor(index, chests),
            SkyTop = sky.Top,
            SkyBottom = sky.Bottom,
        };
    }

    private static LevelRecipe Boss(
        int index,
        ShaftShape shape,
        int rows,
        float top,
        float bottom,
        int health,
        int damage,
        int ice = 0,
        int iceLevel = 1,
        int bombs = 0,
        int gifts = 0)
    {
        var sky = BossSkies[((index / 5) - 1) % BossSkies.Length];
        return new LevelRecipe
        {
            Index = index,
            Shape = shape,
            Rows = rows,
            TopHardness = top,
            BottomHardness = bottom,
            BossHealth = health,
            BossDamage = damage,
            Ice = ice,
            IceShovelLevel = iceLevel,
            Bombs = bombs,
            GiftBoxes = gifts,
            CellCount = CellCountFor(index),
            LevelReward = LevelRewardFor(index, boss: true),
            ChestReward = ChestRewardFor(index, 5),
            SkyTop = sky.Top,
            SkyBottom = sky.Bottom,
        };
    }
}
