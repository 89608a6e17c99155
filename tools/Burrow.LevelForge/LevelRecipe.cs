namespace Burrow.LevelForge;

/// <summary>
/// What a designer decides about one level; the forge turns it into the level's shaft, goal and level-list entry.
/// Hardness is an index into <see cref="ShaftKinds.ByHardness"/>, the block kinds by their hardness bands (0 grass … 12 diamond), fractions allowed:
/// the top row is <see cref="TopHardness"/> hard, the bottom row <see cref="BottomHardness"/>, the rows between in
/// proportion, and the shape adds to some cells.
/// </summary>
public sealed record LevelRecipe
{
    public required int Index { get; init; }

    public required ShaftShape Shape { get; init; }

    public required int Rows { get; init; }

    public required float TopHardness { get; init; }

    public required float BottomHardness { get; init; }

    /// <summary>Chests at the bottom (1 to 5); a boss level has five boss chests whatever this says.</summary>
    public int Chests { get; init; } = 5;

    /// <summary>Chests to hit to win a chest level.</summary>
    public int Target { get; init; } = 1;

    /// <summary>Hit points of the boss; 0 for a chest level.</summary>
    public int BossHealth { get; init; }

    public int BossDamage { get; init; } = 1;

    /// <summary>Ice cubes in the shaft; from the top down their frozen shovels alternate between <see cref="IceShovelLevel"/> and one level more.</summary>
    public int Ice { get; init; }

    public int IceShovelLevel { get; init; } = 1;

    public int Bombs { get; init; }

    public int GiftBoxes { get; init; }

    public required int CellCount { get; init; }

    public required int LevelReward { get; init; }

    /// <summary>Content ids of the chests' rewards, the i-th to the i-th chest.</summary>
    public required int[] ChestReward { get; init; }

    public required string SkyTop { get; init; }

    public required string SkyBottom { get; init; }

    public bool IsBoss => BossHealth > 0;
}
