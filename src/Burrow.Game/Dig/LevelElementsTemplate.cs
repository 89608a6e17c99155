using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Game.Dig.Cubes;
using Burrow.Game.Dig.Shovels;
using Burrow.Game.StaticData;

namespace Burrow.Game.Dig;

/// <summary>
/// A level's shaft from its layout: one block column under each board column, rows from the top down, an earthen
/// back wall behind the blocks, ice cubes with their frozen shovels, bombs in their cells, the screen borders that
/// stop bomb blasts at either side, and the goal place below the last row.
/// </summary>
internal static class LevelElementsTemplate
{
    private const float Gap = 0.06f;
    private const float FrozenShovelScale = 0.8f;
    private const float EarthBelowGoal = 12f;
    private static readonly Color WallColor = Color.FromHex("#5A3E2B");
    private static readonly Color RimColor = Color.FromHex("#3B2719");

    public static GameObject Build(Runtime runtime, string path, LevelLayout layout, ShaftContent content)
    {
        var kinds = content.Kinds;
        var board = content.Board;
        var contents = content.Contents;
        var root = new GameObject(runtime, "LevelElements");
        var blockSize = new Vector3(board.CellSpacing - Gap, layout.RowSpacing - Gap, 1f);
        BackWall(root, layout, board);

        var cubes = new List<Cube>();
        for (var row = 0; row < layout.Rows.Length; row++)
        {
            var cells = layout.Cells(row);
            for (var column = 0; column < cells.Length; column++)
            {
                if (cells[column] == LevelLayout.NoBlock)
                {
                    continue;
                }

                var kind = kinds.ForSymbol(cells[column])
                    ?? throw new ContentException(ContentFiles.FileName(path), $"Rows[{row}] cell {column}", $"'{cells[column]}' is no block kind's symbol");
                var position = new Vector3(board.ColumnX(column), layout.RowY(row), 0f);
                var cube = BlockTemplate.Build(root, kind, position, blockSize, content.Looks);
                if (kind.Frozen)
                {
                    Freeze(runtime, cube, FrozenShovelPath(path, layout, row, column, contents));
                }

                cubes.Add(cube);
            }
        }

        for (var i = 0; i < layout.Bombs.Length; i++)
        {
            var placement = layout.Bombs[i];
            BombTemplate.Build(root, placement, new Vector3(board.ColumnX(placement.Column), layout.RowY(placement.Row), 0f), board.ColumnX(placement.TargetColumn), content.Looks);
        }

        for (var i = 0; i < layout.GiftBoxes.Length; i++)
        {
            var placement = layout.GiftBoxes[i];
            GiftBoxTemplate.Build(root, new Vector3(board.ColumnX(placement.Column), layout.RowY(placement.Row), 0f), blockSize, content.Gifts);
        }

        ScreenBorders(root, layout, board);
        var goalPlace = root.CreateChild("GoalPlace", new Vector3(0f, layout.GoalPlaceY, 0f)).AddComponent<GoalPlace>();
        root.AddComponent<LevelElements>().Author(new LevelElements.Authoring { GoalPlace = goalPlace, Cubes = cubes, ShaftTop = layout.ShaftTop() });
        return root;
    }

    private static string FrozenShovelPath(string path, LevelLayout layout, int row, int column, CellContentInfo contents)
    {
        for (var i = 0; i < layout.Ice.Length; i++)
        {
            var ice = layout.Ice[i];
            if (ice.Row == row && ice.Column == column)
            {
                for (var j = 0; j < contents.ShovelConfigs.Length; j++)
                {
                    if (contents.ShovelConfigs[j].Id == ice.ShovelLevel)
                    {
                        return contents.ShovelConfigs[j].CellContentPrefab;
                    }
                }

                throw new ContentException(ContentFiles.FileName(path), $"Ice[{i}].ShovelLevel", $"{ice.ShovelLevel} is no shovel level");
            }
        }

        throw new ContentException(ContentFiles.FileName(path), $"Rows[{row}] cell {column}", "an ice cube needs an entry in Ice naming its frozen shovel");
    }

    private static void Freeze(Runtime runtime, Cube ice, string shovelPath)
    {
        var shovel = runtime.Templates.Instantiate(shovelPath, ice.Transform);
        shovel.Transform.LocalPosition = Vector3.Zero;
        shovel.Transform.LocalScale = new Vector3(FrozenShovelScale);

        // Frozen, it touches nothing; the copy the ice releases switches its own volume on.
        var collider = shovel.GetComponent<Engine.Physics.Collider>();
        if (collider is not null)
        {
            collider.Enabled = false;
        }
    }

    /// <summary>A trigger wall at either side of the shaft, from its top to the goal, that switches bomb blasts off.</summary>
    private static void ScreenBorders(GameObject root, LevelLayout layout, BoardConfig board)
    {
        var top = layout.ShaftTop();
        var bottom = layout.GoalPlaceY - 1f;
        var x = ((board.Columns * board.CellSpacing) * 0.5f) + 0.5f;
        for (var side = -1; side <= 1; side += 2)
        {
            var border = root.CreateChild(side < 0 ? "ScreenBorderLeft" : "ScreenBorderRight", new Vector3(side * x, (top + bottom) * 0.5f, 0f));
            var volume = border.AddComponent<Engine.Physics.BoxCollider>();
            volume.IsTrigger = true;
            volume.Size = new Vector3(0.4f, top - bottom, 2f);
            volume.Layer = DigLayers.Border;
            border.AddComponent<ScreenBorder>();
        }
    }

    /// <summary>
    /// The earth the shaft is dug into: a dark wall behind the blocks, with a rim at either side. It reaches far below
    /// the goal, so that a camera following a shovel down to the floor never looks past the earth into the sky.
    /// </summary>
    private static void BackWall(GameObject root, LevelLayout layout, BoardConfig board)
    {
        var top = layout.ShaftTop();
        var bottom = layout.GoalPlaceY - EarthBelowGoal;
        var width = (board.Columns * board.CellSpacing) + 0.3f;
        var centre = new Vector3(0f, (top + bottom) * 0.5f, 0.75f);
        var wall = root.CreateChild("Wall", centre).AddComponent<MeshRenderer>();
        wall.Transform.LocalScale = new Vector3(width, top - bottom, 0.5f);
        wall.Color = WallColor;
        wall.TextureId = BlockPatterns.Speckle;
        for (var side = -1; side <= 1; side += 2)
        {
            var rim = root.CreateChild(side < 0 ? "RimLeft" : "RimRight", new Vector3(side * ((width * 0.5f) + 0.15f), centre.Y, 0.2f)).AddComponent<MeshRenderer>();
            rim.Transform.LocalScale = new Vector3(0.3f, top - bottom, 1.6f);
            rim.Color = RimColor;
            rim.Outline = true;
        }
    }
}
