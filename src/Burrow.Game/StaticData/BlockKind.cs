namespace Burrow.Game.StaticData;

/// <summary>
/// One block kind: the symbol layouts use for it, its fighting values, its coin reward, its looks, where the level
/// forge draws it and what it holds. A kind is this entry alone: its block type is found from it.
/// </summary>
public class BlockKind
{
    /// <summary>
    /// The kind's name, also its block's: where the game has a block type of this name ("GrassCube", "WoodenСube"
    /// with a Cyrillic Es) that type is the kind's, else a plain block (an ice cube when <see cref="Frozen"/>).
    /// </summary>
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

    /// <summary>Holds a shovel frozen inside (see-through, the shovel falls free when it breaks); its level stands in the layout's Ice entries.</summary>
    public bool Frozen;

    /// <summary>
    /// The hardness band the level forge draws this kind for: the forge's hardness counts through the kinds that have
    /// a band, softest band first; none for a kind the forge never draws on its own (ice, a hand-placed kind).
    /// </summary>
    public int? Hardness;
}
