using Burrow.Game.StaticData;

namespace Burrow.LevelForge;

/// <summary>
/// Builds a level's shaft from its recipe. Everything is a function of the recipe: the same recipe always gives the
/// same layout, so the files can be forged again after a change to one level without moving any other.
/// </summary>
public static class ShaftBuilder
{
    public const float TopY = 0.5f;
    public const float RowSpacing = 1f;

    /// <summary>How far below the last row the goal stands: chests sit close, a boss needs room above its chests.</summary>
    public const float ChestGoalDepth = 1.5f;
    public const float BossGoalDepth = 3.5f;

    private const float ShapeStep = 2f;

    public static LevelLayout Build(LevelRecipe recipe, int columns, ShaftKinds kinds)
    {
        var cells = new string[recipe.Rows, columns];
        for (var row = 0; row < recipe.Rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                cells[row, column] = kinds.Symbol(Hardness(recipe, row, column, columns));
            }
        }

        var pockets = recipe.Shape == ShaftShape.Caverns ? CarvePockets(recipe, cells, kinds) : [];
        var bombs = new List<BombPlacement>();
        var gifts = new List<GiftBoxPlacement>();
        var free = new Queue<(int Row, int Column)>(pockets);
        for (var i = 0; i < recipe.Bombs + recipe.GiftBoxes; i++)
        {
            var (row, column) = free.Count > 0 ? free.Dequeue() : Carve(recipe, cells, kinds.Ice, salt: 11 + i);
            cells[row, column] = LevelLayout.NoBlock;
            if (i < recipe.Bombs)
            {
                bombs.Add(new BombPlacement { Row = row, Column = column, TargetColumn = column < columns / 2 ? columns - 1 : 0 });
            }
            else
            {
                gifts.Add(new GiftBoxPlacement { Row = row, Column = column });
            }
        }

        var ice = new List<IcePlacement>();
        for (var i = 0; i < recipe.Ice; i++)
        {
            var (row, column) = Pick(recipe, cells, salt: 31 + i, cell => cell != LevelLayout.NoBlock && cell != kinds.Ice);
            cells[row, column] = kinds.Ice;
            ice.Add(new IcePlacement { Row = row, Column = column });
        }

        // From the top down, the frozen shovels alternate between the recipe's level and the one above it.
        ice.Sort((a, b) => a.Row != b.Row ? a.Row.CompareTo(b.Row) : a.Column.CompareTo(b.Column));
        for (var i = 0; i < ice.Count; i++)
        {
            ice[i].ShovelLevel = recipe.IceShovelLevel + (i % 2);
        }
        var layout = new LevelLayout
        {
            TopY = TopY,
            RowSpacing = RowSpacing,
            Rows = RowTexts(cells),
            Ice = [.. ice],
            Bombs = [.. bombs],
            GiftBoxes = [.. gifts],
        };
        layout.GoalPlaceY = layout.RowY(recipe.Rows - 1) - (recipe.IsBoss ? BossGoalDepth : ChestGoalDepth);
        return layout;
    }

    /// <summary>The hardness of one cell: the row's share of the way from top to bottom, plus what the shape adds.</summary>
    public static float Hardness(LevelRecipe recipe, int row, int column, int columns)
    {
        var depth = recipe.Rows > 1 ? row / (float)(recipe.Rows - 1) : 0f;
        var hardness = recipe.TopHardness + ((recipe.BottomHardness - recipe.TopHardness) * depth);
        var middle = (columns - 1) / 2f;
        switch (recipe.Shape)
        {
            case ShaftShape.Rows:
                // Every fourth row is a tougher band, so even a plain shaft has ledges to break.
                hardness += row % 4 == 3 ? 1f : 0f;
                break;
            case ShaftShape.Pyramid:
                var height = Math.Max(2, recipe.Rows / 2);
                var fromBottom = recipe.Rows - 1 - row;
                if (fromBottom < height)
                {
                    var halfWidth = middle * (height - 1 - fromBottom) / Math.Max(1, height - 1);
                    hardness += Math.Abs(column - middle) <= halfWidth + 0.01f ? ShapeStep : 0f;
                }

                break;
            case ShaftShape.Pillars:
                hardness += (column + recipe.Index) % 2 == 0 ? ShapeStep : -1f;
                break;
            case ShaftShape.Checkerboard:
                hardness += (row + column) % 2 == 0 ? ShapeStep : 0f;
                break;
            case ShaftShape.Caverns:
                break;
        }

        return hardness;
    }

    private static string[] RowTexts(string[,] cells)
    {
        var rows = new string[cells.GetLength(0)];
        var line = new string[cells.GetLength(1)];
        for (var row = 0; row < rows.Length; row++)
        {
            for (var column = 0; column < line.Length; column++)
            {
                line[column] = cells[row, column];
            }

            rows[row] = string.Join(' ', line);
        }

        return rows;
    }

    /// <summary>Two-cell pockets in the middle third of the shaft, every third row, walled in by harder blocks.</summary>
    private static List<(int Row, int Column)> CarvePockets(LevelRecipe recipe, string[,] cells, ShaftKinds kinds)
    {
        var columns = cells.GetLength(1);
        var pockets = new List<(int Row, int Column)>();
        var first = Math.Max(1, recipe.Rows / 3);
        var last = Math.Max(first, (2 * recipe.Rows / 3) - 1);
        for (var row = first; row <= last; row += 3)
        {
            var left = (int)(Hash(recipe.Index, row, 0, 7) % (uint)(columns - 1));
            for (var column = left; column <= left + 1; column++)
            {
                cells[row, column] = LevelLayout.NoBlock;
                pockets.Add((row, column));
            }

            for (var column = Math.Max(0, left - 1); column <= Math.Min(columns - 1, left + 2); column++)
            {
                if (row + 1 < recipe.Rows)
                {
                    cells[row + 1, column] = kinds.Symbol(Hardness(recipe, row + 1, column, columns) + ShapeStep);
                }
            }
        }

        return pockets;
    }

    /// <summary>A block cell of the middle rows (never the top or the bottom row) to empty for a bomb or gift box.</summary>
    private static (int Row, int Column) Carve(LevelRecipe recipe, string[,] cells, string ice, int salt) =>
        Pick(recipe, cells, salt, cell => cell != LevelLayout.NoBlock && cell != ice);

    private static (int Row, int Column) Pick(LevelRecipe recipe, string[,] cells, int salt, Func<string, bool> fits)
    {
        var rows = cells.GetLength(0);
        var columns = cells.GetLength(1);
        var firstRow = rows > 2 ? 1 : 0;
        var lastRow = rows > 2 ? rows - 2 : rows - 1;
        var best = (Row: -1, Column: -1);
        var bestHash = uint.MaxValue;
        for (var row = firstRow; row <= lastRow; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var hash = Hash(recipe.Index, row, column, salt);
                if (fits(cells[row, column]) && hash < bestHash)
                {
                    best = (row, column);
                    bestHash = hash;
                }
            }
        }

        return best.Row >= 0 ? best : throw new InvalidOperationException($"level {recipe.Index} has no room left for what its recipe places");
    }

    /// <summary>A fixed mix of the numbers (FNV-1a over their bytes): the same cell of the same level always draws the same.</summary>
    private static uint Hash(int index, int row, int column, int salt)
    {
        var hash = 2166136261u;
        foreach (var value in (ReadOnlySpan<int>)[index, row, column, salt])
        {
            for (var shift = 0; shift < 32; shift += 8)
            {
                hash = (hash ^ (uint)((value >> shift) & 0xFF)) * 16777619u;
            }
        }

        return hash;
    }
}
