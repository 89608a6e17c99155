namespace Burrow.Game.StaticData;

/// <summary>One block kind: the symbol layouts use for it, its fighting values, its coin reward and its looks.</summary>
public class BlockKind
{
    /// <summary>One of <see cref="BlockKindTable.KindNames"/>.</summary>
    public string Kind = string.Empty;

    /// <summary>Two characters standing for this kind in a layout's rows.</summary>
    public string Symbol = string.Empty;

    public int Health;

    /// <summary>Hit points a shovel loses on each contact with the block.</summary>
    public int Damage = 1;

    /// <summary>Coins paid when the block breaks.</summary>
    public int Reward;

    public string Color = "#FFFFFF";

    public string OutlineColor = "#000000";

    /// <summary>Name of the procedural texture drawn over the colour.</summary>
    public string Pattern = "plain";
}
