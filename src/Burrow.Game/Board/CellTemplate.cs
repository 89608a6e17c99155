using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Rendering;
using Burrow.Game.StaticData;

namespace Burrow.Game.Board;

/// <summary>One grid cell: a soft tile the shovel stands in front of, lit while a dragged shovel would land in it, and a trigger volume deep enough in z to meet
/// a shovel standing on the cell and one being dragged in front of it.</summary>
internal static class CellTemplate
{
    public static GameObject Build(Runtime runtime, BoardConfig board, BoardLook look)
    {
        var root = new GameObject(runtime, "Cell");
        var size = board.CellSpacing * 0.92f;
        var tile = root.CreateChild("Tile", new Vector3(0f, 0f, 0.1f)).AddComponent<MeshRenderer>();
        tile.Transform.LocalScale = new Vector3(size, size, 0.12f);
        tile.Color = Color.FromHex(look.CellTile);
        tile.Outline = true;
        var inset = root.CreateChild("Inset", new Vector3(0f, 0f, 0.03f)).AddComponent<MeshRenderer>();
        inset.Transform.LocalScale = new Vector3(size * 0.82f, size * 0.82f, 0.04f);
        inset.Color = Color.FromHex(look.CellInset);
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(size, size, 3f);
        trigger.Center = new Vector3(0f, 0f, -0.8f);
        root.AddComponent<CellLight>().Author(new CellLightLook
        {
            Tile = tile,
            Inset = inset,
            TileColor = tile.Color,
            InsetColor = inset.Color,
            MergeLight = Color.FromHex(look.MergeLight),
            MoveLight = Color.FromHex(look.MoveLight),
        });
        var cell = root.AddComponent<GridCell>();
        cell.SetCollider(trigger);
        return root;
    }
}
