namespace Burrow.Game.StaticData;

/// <summary>How the merge board answers the player: the cells' colours, the light of the cell a dragged shovel would
/// land in, how far the held model floats above the finger, and the colours of a merge's pop.</summary>
public class BoardLook
{
    public const string DataPath = "StaticData/LevelData/BoardLook";

    public string CellTile = "#F6E7C8";

    public string CellInset = "#E9D3A6";

    /// <summary>The landing cell when the release would merge.</summary>
    public string MergeLight = "#7CE35A";

    /// <summary>The landing cell when the release would move or swap.</summary>
    public string MoveLight = "#6FC3FF";

    /// <summary>World units the held model floats above the point under the finger.</summary>
    public float DragLift = 0.3f;

    /// <summary>The merged shovel's white flash, the ring that bursts from it and the rising level number.</summary>
    public string FlashColor = "#FFFFFFD0";

    public string RingColor = "#FFE066";

    public string LevelUpColor = "#FFE066";

    /// <summary>Phrase key of the rising words over a merged shovel; {0} in the phrase is the new level.</summary>
    public string LevelUpPhrase = "board.level_up";

    /// <summary>The burst where two shovels merge; "kind" is the new shovel's blade colour.</summary>
    public ParticlePreset MergeBurst = new();

    /// <summary>The sparkle of a shovel's periodic coin effect.</summary>
    public ParticlePreset CoinSparkle = new();

    /// <summary>Seconds the coin effect's level number takes to fade in and out.</summary>
    public float CoinFadeSeconds = 0.2f;

    /// <summary>Seconds the coin effect's coin takes to fly into the piggy bank.</summary>
    public float CoinFlightSeconds = 0.6f;

    /// <summary>World units across the coin effect's coin, which carries the shovel's level on its face.</summary>
    public float CoinSize = 0.34f;

    /// <summary>The level figure stamped on the coin effect's coin.</summary>
    public string CoinFigureColor = "#6B3E00";
}
