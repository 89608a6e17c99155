namespace Burrow.Game.StaticData;

/// <summary>The authored values of every block kind, read by the layout builders through the kinds' symbols.</summary>
public class BlockKindTable
{
    public const string DataPath = "StaticData/LevelData/BlockKinds";

    /// <summary>The fourteen block kinds (the block component's class names; "WoodenСube" has a Cyrillic Es).</summary>
    public static readonly IReadOnlyList<string> KindNames =
    [
        "GrassCube", "SandCube", "Claycube", "WoodenСube", "CoalCube", "ConcreteCube", "CubeQuartz", "GoldCube",
        "CrystalCube", "CubeLapislazuli", "CubeEmerald", "CubeRedSapphire", "CubeDiamond", "IceCube",
    ];

    public BlockKind[] Kinds = [];

    public BlockKind? ForSymbol(string symbol)
    {
        for (var i = 0; i < Kinds.Length; i++)
        {
            if (Kinds[i].Symbol == symbol)
            {
                return Kinds[i];
            }
        }

        return null;
    }
}
