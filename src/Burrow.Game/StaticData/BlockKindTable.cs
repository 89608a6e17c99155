namespace Burrow.Game.StaticData;

/// <summary>The authored values of every block kind, read by the layout builders through the kinds' symbols; a new kind is a new entry.</summary>
public class BlockKindTable
{
    public const string DataPath = "StaticData/LevelData/BlockKinds";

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
